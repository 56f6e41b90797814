namespace Smoke.Tests;

/// <summary>A theory that needs an X display; skipped with the reason when there is none.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no X display: run the windowed smoke tests under `xvfb-run -a`";
    }
}
