namespace TarnwickSDK;

/// <summary>
/// A banner of a simulated network: loads after a moment (or does not fill), is drawn as a strip at the bottom
/// of the window while shown; a collapsible one opens taller and collapses to the strip.
/// </summary>
internal sealed class SimBanner
{
    private int _request;

    public SimBanner(string network)
    {
        Network = network;
        AdScreens.Track(this);
    }

    /// <summary>Revenue of one banner impression, in dollars.</summary>
    public const double REVENUE = 0.0008;

    public string Network { get; }
    public bool IsLoaded { get; private set; }
    public bool IsShown { get; private set; } = true;
    public bool IsCollapsible { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>How many loads were asked for (each one a new request).</summary>
    public int Requests => _request;

    public event Action? Loaded;
    public event Action<string>? LoadFailed;
    public event Action? Paid;
    public event Action? Clicked;

    /// <summary>Requests an ad; a newer request replaces an older one still loading.</summary>
    public void Load(bool collapsible)
    {
        int request = ++_request;
        VendorPump.After(SimSettings.LoadSeconds, () =>
        {
            if (request != _request || IsDestroyed) return;
            if (SimSettings.Ads == SIM_ADS.NOFILL) { LoadFailed?.Invoke("No fill"); return; }
            IsLoaded = true;
            IsCollapsible = collapsible;
            AdScreens.Refresh();
            Loaded?.Invoke();
            if (IsShown) Paid?.Invoke();
        });
    }

    /// <summary>Shows or hides the banner.</summary>
    public void SetShown(bool shown)
    {
        IsShown = shown;
        AdScreens.Refresh();
    }

    /// <summary>The player collapsed the tall banner: it stays as a normal strip.</summary>
    public void Collapse()
    {
        IsCollapsible = false;
        AdScreens.Refresh();
    }

    /// <summary>Takes the banner away for good.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        AdScreens.Refresh();
    }

    internal void RaiseClicked() => Clicked?.Invoke();
}
