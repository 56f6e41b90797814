/*
 * Checks the tween shortcuts on sprite renderers, audio sources and cameras: which property they
 * write, where they end and what stops them. Each test attaches a component to a new node, starts
 * a tween that has the component as its target, and steps the shared host field by quarter
 * seconds. Destroying the node or component, or killing by target, must end the tween and leave
 * the last written value in place.
 */
namespace Engine.Tests.Tweens;

public class SpriteTweenExtensionTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case has its own host
    /// and the checks for zero active tweens start from an empty engine.
    /// </summary>
    private readonly HeadlessHost _host = new(new RuntimeOptions { Seed = 3 }, frameSeconds: 0.25f);

    public void Dispose() => _host.Dispose();

    private static SpriteRenderer Renderer(Color color)
    {
        var r = new Node("petal").AddComponent<SpriteRenderer>();
        r.Color = color;
        return r;
    }

    [Theory]
    [InlineData(1f, 0f, 0.5f)]
    [InlineData(0f, 1f, 0.5f)]
    [InlineData(0.2f, 0.6f, 0.4f)]
    public void Sprite_fade_moves_only_alpha_and_lands_exactly_on_the_end(float from, float to, float halfway)
    {
        var r = Renderer(new Color(0.9f, 0.3f, 0.6f, from));
        var fade = r.DoFade(to, 1f).SetEase(Ease.Linear);
        Assert.Same(r, fade.Target);

        _host.StepFrames(2);
        Assert.Equal(halfway, r.Color.A, 5);
        Assert.Equal((0.9f, 0.3f, 0.6f), (r.Color.R, r.Color.G, r.Color.B));

        // Red is written from outside halfway through. It survives because the fade changes alpha
        // in the current colour; writing back a colour stored at the start would restore 0.9.
        r.Color = r.Color with { R = 0.1f }; // a hue change during the fade is kept
        _host.StepFrames(2);
        Assert.Equal(new Color(0.1f, 0.3f, 0.6f, to), r.Color);
        Assert.False(fade.IsActive);
    }

    [Fact]
    public void Sprite_colour_tweens_every_channel_including_alpha()
    {
        var r = Renderer(new Color(0f, 1f, 0.5f, 1f));
        r.DoColor(new Color(1f, 0f, 0.5f, 0.5f), 1f).SetEase(Ease.Linear);
        _host.Step();
        Assert.Equal(0.25f, r.Color.R, 5);
        Assert.Equal(0.75f, r.Color.G, 5);
        Assert.Equal(0.5f, r.Color.B, 5);
        // A quarter of the way from 1 to 0.5 is 1 - 0.5 * 0.25 = 0.875. Blue has equal ends and
        // stays put.
        Assert.Equal(0.875f, r.Color.A, 5);
        _host.StepFrames(3);
        Assert.Equal(new Color(1f, 0f, 0.5f, 0.5f), r.Color);
    }

    [Fact]
    public void Destroying_the_node_kills_the_fade_and_nothing_writes_the_renderer_again()
    {
        var r = Renderer(Color.White);
        int updates = 0, kills = 0;
        var fade = r.DoFade(0f, 1f).SetEase(Ease.Linear).OnUpdate(() => updates++).OnKill(() => kills++);
        _host.Step();
        Assert.Equal(0.75f, r.Color.A, 5);

        Node.Destroy(r.Node);
        // No frame is stepped between the destruction and these checks, so the kill has to happen
        // at once and not on the next update.
        Assert.False(fade.IsActive);
        Assert.Equal(1, kills);
        Assert.False(Tweening.IsTweening(r));
        _host.StepFrames(4);
        Assert.Equal(1, updates);
        Assert.Equal(0.75f, r.Color.A, 5);
        Assert.Equal(0, Tweening.TotalActive());
    }

    [Fact]
    public void Killing_by_the_renderer_stops_its_fade_but_not_another_renderers()
    {
        var a = Renderer(Color.White);
        var b = Renderer(Color.White);
        a.DoFade(0f, 1f).SetEase(Ease.Linear);
        b.DoFade(0f, 1f).SetEase(Ease.Linear);
        _host.Step();

        // Kill returns how many tweens it ended. The match is by target, so b's fade runs on to 0.
        Assert.Equal(1, Tweening.Kill(a));
        Assert.False(Tweening.IsTweening(a));
        Assert.True(Tweening.IsTweening(b));
        _host.StepFrames(3);
        Assert.Equal(0.75f, a.Color.A, 5);
        Assert.Equal(0f, b.Color.A);
    }

    [Fact]
    public void Audio_fade_reaches_its_volume_and_dies_with_the_source()
    {
        var music = new Node("music").AddComponent<AudioSource>();
        music.Volume = 0.8f;
        var fade = music.DoFade(0.2f, 1f).SetEase(Ease.Linear);
        Assert.Same(music, fade.Target);
        _host.StepFrames(2);
        Assert.Equal(0.5f, music.Volume, 5);
        _host.StepFrames(2);
        Assert.Equal(0.2f, music.Volume);

        var fadeOut = music.DoFade(0f, 1f);
        _host.Step();
        Component.Destroy(music);
        // This fade has no explicit ease, so the value after one frame is recorded, not predicted.
        // Being above 0, it shows that the fade was cut short.
        float held = music.Volume;
        _host.StepFrames(4);
        Assert.False(fadeOut.IsActive);
        Assert.Equal(held, music.Volume);
        Assert.True(held > 0f);
    }

    [Fact]
    public void Camera_size_tween_changes_the_view_and_ends_on_the_size()
    {
        var cam = new Node("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.OrthographicSize = 10f;
        var zoom = cam.DoOrthoSize(6f, 1f).SetEase(Ease.Linear);
        Assert.Same(cam, zoom.Target);
        _host.StepFrames(2);
        Assert.Equal(8f, cam.OrthographicSize, 5);
        // The view height is twice the orthographic size: 8 gives 16, and the final 6 gives 12.
        // The last check reads the rendered frame, so the tween's final write must reach rendering
        // within the same step.
        Assert.Equal(16f, cam.ViewRect.Height, 4);
        _host.StepFrames(2);
        Assert.Equal(6f, cam.OrthographicSize);
        Assert.Equal(12f, _host.Runtime.Render.FrameOf(cam)!.ViewRect.Height, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void Camera_size_tween_to_a_non_positive_size_is_refused(float size)
    {
        var cam = new Node("cam").AddComponent<Camera>();
        // The size is rejected in the call itself, before a tween is registered, which is why the
        // active count stays 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => cam.DoOrthoSize(size, 1f));
        Assert.Equal(0, Tweening.TotalActive());
    }
}
