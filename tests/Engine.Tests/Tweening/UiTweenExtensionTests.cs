/*
 * Checks the tween shortcuts for UI components: fades, anchored moves, fill amount and counting
 * text. xUnit builds a new instance of the class for each test, so the host and canvas made here
 * are fresh every time and are released in Dispose. Tests add a component under the canvas, start
 * a tween, step past its end and read the property back.
 */
using System.Numerics;

namespace Engine.Tests.Tweens;

public class UiTweenExtensionTests : IDisposable
{
    /// <summary>
    /// As a field initializer this runs before the constructor body, so the host exists when the
    /// canvas node is created.
    /// </summary>
    private readonly HeadlessHost _host = new(new RuntimeOptions { Seed = 3 });
    private readonly Canvas _canvas;

    public UiTweenExtensionTests()
    {
        var node = new Node("Canvas");
        node.AddComponent<RectTransform>();
        _canvas = node.AddComponent<Canvas>();
    }

    public void Dispose() => _host.Dispose();

    private T Add<T>(string name) where T : Component, new() => RectTransform.Create(name, _canvas.Node).Node.AddComponent<T>();

    [Fact]
    public void Fades_keep_the_hue_and_land_on_their_end_values()
    {
        var img = Add<Image>("img");
        img.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var group = Add<CanvasGroup>("group");
        img.DoFade(0f, 0.5f).SetEase(Ease.Linear);
        group.DoFade(0.25f, 0.5f);
        _host.StepFrames(15);
        // After 15 frames the 0.5 s fade is about half done, hence the loose tolerance. The next
        // 20 frames carry both fades past their end, where the values must be exact.
        Assert.Equal(0.5f, img.Color.A, 2);
        _host.StepFrames(20);
        // Only alpha may change: red, green and blue are compared exactly with what was set at the
        // start.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), img.Color);
        Assert.Equal(0.25f, group.Alpha);
    }

    [Fact]
    public void Anchored_moves_change_only_their_axis_and_destroying_the_node_stops_them()
    {
        var rect = RectTransform.Create("panel", _canvas.Node);
        rect.AnchoredPosition = new Vector2(10, 20);
        rect.DoAnchorPosX(100, 0.5f);
        _host.StepFrames(40);
        Assert.Equal(new Vector2(100, 20), rect.AnchoredPosition);

        rect.DoAnchorPosY(-50, 1f);
        // Five frames are far too few for a 1 s move, so the tween is still running when its node
        // is destroyed. The earlier X move has finished, and the count must therefore be 0.
        _host.StepFrames(5);
        Node.Destroy(rect.Node);
        Assert.Equal(0, Tweening.TotalActive());
    }

    [Fact]
    public void Fill_and_count_tweens_reach_their_targets()
    {
        var img = Add<Image>("bar");
        img.Type = ImageType.Filled;
        img.FillAmount = 0;
        var label = Add<Text>("coins");
        img.DoFillAmount(1, 0.5f);
        // Counts from 1000 to 1250 and puts the number into the format, so the label is checked as
        // finished text.
        label.DoCount(1000, 1250, 0.5f, "{0} coins");
        _host.StepFrames(40);
        Assert.Equal(1f, img.FillAmount);
        Assert.Equal("1250 coins", label.Value);
    }
}
