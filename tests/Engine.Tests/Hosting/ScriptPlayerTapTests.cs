/*
 * Checks that a scripted tap writes its log line in the same frame in which its release clicks the
 * button. The loop counter is shared with the click listener and the log sink, so each notes the
 * frame it ran in.
 */
using System.Numerics;

namespace Engine.Tests.Hosting;

public class ScriptPlayerTapTests
{
    [Fact]
    public void A_tap_logs_its_line_and_target_in_the_frame_its_release_clicks_the_button()
    {
        using var host = new HeadlessHost();
        var canvas = new Node("Canvas").AddComponent<Canvas>();
        var rect = RectTransform.Create("BtnOk", canvas.Node);
        rect.SizeDelta = new Vector2(100, 100);
        rect.Node.AddComponent<Image>().RaycastTarget = true;
        var button = rect.Node.AddComponent<Button>();
        host.Step();
        var player = new ScriptPlayer(InputScript.Parse("wait 0.05\ntap BtnOk\nwait 0.05"));
        // Captured by both lambdas, so it has to be declared outside the loop; -1 means no click
        // yet.
        int frame = 0, clickedAt = -1;
        var logged = new List<(int Frame, string Message)>();
        button.OnClick.AddListener(() => clickedAt = frame);
        // Only this thread's lines: other tests log beside it.
        int thread = Environment.CurrentManagedThreadId;
        using var sink = Log.AddSink((level, message) =>
        {
            if (Environment.CurrentManagedThreadId == thread && level == LogLevel.Debug) logged.Add((frame, message));
        });

        // The limit of 120 frames ends the test even if the script never finishes.
        for (; frame < 120 && !player.Finished; frame++)
        {
            // The tick comes before the step, so the input it gives is handled in the same frame.
            player.Tick(host.Runtime);
            host.Step();
        }

        Assert.Null(player.Failed);
        var line = Assert.Single(logged, l => l.Message.Contains("tap", StringComparison.Ordinal));
        Assert.Equal(FormattableString.Invariant($"script line 2: tap BtnOk released at ({rect.ScreenCenter.X:0}, {rect.ScreenCenter.Y:0})"), line.Message);
        Assert.True(clickedAt > 0, "the tap did not click the button");
        Assert.Equal(clickedAt, line.Frame);
    }
}
