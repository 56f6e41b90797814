/*
 * Checks which values tweens write: interpolation of ints, vectors and colours, relative ends,
 * From, and an ease that overshoots. The tweens work on local variables through a getter and a
 * setter, so no nodes are needed. The host is stepped to a known fraction of the tween and the
 * variable is compared with start + (end - start) * eased progress.
 */
using System.Numerics;

namespace Engine.Tests.Tweens;

public class TweenValueTests
{
    [Fact]
    public void Int_tween_rounds_the_interpolated_number()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        int coins = 0;
        var seen = new List<int>();
        // The setter records what it is given, so the list also proves one write per frame.
        // Rounding to even would turn the first value, 2.5, into 2 instead of 3.
        Tweening.To(() => coins, v => { coins = v; seen.Add(v); }, 10, 1f).SetEase(Ease.Linear);
        host.StepFrames(4);
        Assert.Equal(new[] { 3, 5, 8, 10 }, seen); // 2.5 and 7.5 round away from zero
    }

    [Fact]
    public void Vector2_and_colour_tweens_interpolate_every_component()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var anchored = new Vector2(-100f, 20f);
        var tint = new Color(0f, 0f, 0f, 0f);
        Tweening.To(() => anchored, v => anchored = v, new Vector2(100f, 40f), 1f).SetEase(Ease.Linear);
        Tweening.To(() => tint, v => tint = v, new Color(0f, 0f, 0f, 0.7f), 1f).SetEase(Ease.Linear);
        // Two frames are half of the second: X goes from -100 to 0, Y from 20 to 30 and alpha from
        // 0 to 0.35.
        host.StepFrames(2);
        Assert.Equal(new Vector2(0f, 30f), anchored);
        Assert.Equal(0.35f, tint.A, 5);
        Assert.Equal(0f, tint.R);
    }

    [Fact]
    public void Relative_end_is_an_offset_from_the_start_value()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float x = 2f;
        // The end is 2 + 5 = 7. The default ease is kept because only the landing value matters
        // here.
        Tweening.To(() => x, v => x = v, 5f, 1f).SetRelative();
        host.StepFrames(4);
        Assert.Equal(7f, x);
    }

    [Fact]
    public void From_jumps_to_the_given_value_at_once_and_tweens_back_to_the_current_one()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float scale = 1f;
        // From swaps the ends: the given 0 becomes the start and the current 1 becomes the end. It
        // writes the start during the call, so the value is already 0 before any frame.
        var tween = Tweening.To(() => scale, v => scale = v, 0f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).From();
        Assert.Equal(0f, scale); // shows the from value during the delay

        host.StepFrames(2);
        Assert.Equal(0f, scale);
        // The delay used up the first two frames, so this is the first quarter of the way from 0
        // to 1.
        host.Step();
        Assert.Equal(0.25f, scale, 5);
        host.StepFrames(3);
        Assert.Equal(1f, scale);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Relative_from_starts_at_an_offset_of_the_current_value()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        float y = 10f;
        // SetRelative precedes From because From writes at once and has to know that -4 is an
        // offset: 10 - 4 = 6. The tween then runs back to 10 and passes 8 halfway.
        Tweening.To(() => y, v => y = v, -4f, 1f).SetEase(Ease.Linear).SetRelative().From();
        Assert.Equal(6f, y);
        host.StepFrames(2);
        Assert.Equal(8f, y, 5);
        host.StepFrames(2);
        Assert.Equal(10f, y);
    }

    [Fact]
    public void Overshooting_ease_passes_the_end_and_settles_on_it()
    {
        using var host = new HeadlessHost(frameSeconds: 0.125f);
        float x = 0;
        var samples = new List<float>();
        Tweening.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.OutBack).OnUpdate(() => samples.Add(x));
        host.StepFrames(8);
        // OutBack runs past 1 before it settles. The limit of 1.05 makes sure that a real
        // overshoot was seen and not a rounding error; the last sample must still be exactly 1.
        Assert.Contains(samples, s => s > 1.05f);
        Assert.Equal(1f, samples[^1]);
    }
}
