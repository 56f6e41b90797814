using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>A headless host with one canvas and helpers to build UI rectangles in canvas units.</summary>
public class UiFixture : IDisposable
{
    protected readonly HeadlessHost Host;
    protected readonly Canvas Canvas;
    protected readonly PointerScript Pointer;

    protected UiFixture(int width = 720, int height = 1280)
    {
        Host = new HeadlessHost(new RuntimeOptions { Seed = 1 });
        Host.Runtime.Screen.SetSize(width, height);
        Canvas = new Node("Canvas").AddComponent<Canvas>();
        Pointer = new PointerScript(Host);
    }

    public void Dispose() => Host.Dispose();

    protected EventSystem Events => Host.Runtime.EventSystem;

    /// <summary>A rectangle anchored at its parent's lower-left corner, positioned by its lower-left corner.</summary>
    protected RectTransform Box(string name, Node? parent, float x, float y, float w, float h)
    {
        var rt = RectTransform.Create(name, parent ?? Canvas.Node);
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    protected Image ImageBox(string name, Node? parent, float x, float y, float w, float h) =>
        Box(name, parent, x, y, w, h).Node.AddComponent<Image>();

    /// <summary>Screen pixels (y down) of a canvas point (y up) on this fixture's 1:1 screen.</summary>
    protected static Vector2 Screen(float x, float y, float screenHeight = 1280) => new(x, screenHeight - y);
}
