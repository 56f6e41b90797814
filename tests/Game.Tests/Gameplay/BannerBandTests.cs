using Corvane;
using Engine;
using TarnwickSDK;

namespace Game.Tests.GameFlow;

/// <summary>
/// With a banner along the bottom, every control of the gameplay screen that the player can see (the catalog's
/// cells as its list clips them, the tabs, the edge buttons, submit and the camera) stands above the banner's
/// strip, in each step and layout of the screen.
/// </summary>
[Collection("Game")]
public class BannerBandTests : GameplayTestBase
{
    [Theory]
    [InlineData("dress-up")]
    [InlineData("dress-up, grid")]
    [InlineData("makeup")]
    [InlineData("makeup, grid")]
    [InlineData("preview")]
    public void Every_control_the_player_sees_stands_clear_of_the_banner(string screen)
    {
        StartGame();
        GameManager.Instance.ShowAdMobBanner(BANNER_TYPE.NORMAL);
        Host.RunGameSeconds(1.5);
        if (screen.StartsWith("makeup", StringComparison.Ordinal)) ChangeStep();
        if (screen.EndsWith("grid", StringComparison.Ordinal))
        {
            Tap("BtnExtend");
            Host.RunGameSeconds(1.0);
        }
        if (screen == "preview") Preview();

        float bandTop = Active("AdBannerBar").GetComponent<RectTransform>()!.GetScreenRect().YMin;
        var controls = SeenControls();
        Assert.Contains(controls, c => c.Name.StartsWith(screen == "preview" ? "BtnSubmit" : "ItemPreview", StringComparison.Ordinal));
        var covered = controls.Where(c => c.Seen.YMax > bandTop + 0.5f).Select(c => $"{c.Name} down to {c.Seen.YMax:0}").ToList();
        Assert.True(covered.Count == 0, $"under the banner's strip (from {bandTop:0}): {string.Join(", ", covered)}");
    }

    // The buttons shown outside the ad layer, each as much of it as its clipping lists and the screen let be seen.
    private static List<(string Name, Rect Seen)> SeenControls()
    {
        var screen = new Rect(0, 0, Engine.Screen.Width, Engine.Screen.Height);
        // What the canvas clips its children to: masks, and the viewports of scroll views.
        var viewports = Objects.FindObjectsOfType<ScrollRect>().Select(s => s.Viewport?.Node ?? s.Node).ToHashSet();
        bool Clips(Node n) => viewports.Contains(n) || n.GetComponent<RectMask2D>() != null || n.GetComponent<Mask>() != null;
        var seen = new List<(string, Rect)>();
        foreach (var button in Objects.FindObjectsOfType<Button>())
        {
            var node = button.Node;
            if (!node.ActiveInHierarchy || IsAd(node) || node.GetComponent<RectTransform>() is not { } rect) continue;
            var part = Clip(rect.GetScreenRect(), screen);
            for (var up = node.Parent; up != null && part != null; up = up.Parent)
                if (Clips(up) && up.GetComponent<RectTransform>() is { } clip)
                    part = Clip(part.Value, clip.GetScreenRect());
            if (part != null) seen.Add((NameOf(node), part.Value));
        }
        return seen;
    }

    private static string NameOf(Node node) => node.GetComponent<ItemPreview>() != null ? "ItemPreview " + node.Name : node.Name;

    private static bool IsAd(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.Name.StartsWith("Ad", StringComparison.Ordinal) || n.Name.StartsWith("Banner", StringComparison.Ordinal)) return true;
        return false;
    }

    private static Rect? Clip(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.XMin, b.XMin), y0 = MathF.Max(a.YMin, b.YMin), x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return x1 - x0 > 1f && y1 - y0 > 1f ? new Rect(x0, y0, x1 - x0, y1 - y0) : null;
    }
}
