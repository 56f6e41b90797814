/*
 * Checks the wait-text step of a script: it holds the script until a node's text equals the given
 * one, and fails the script when the seconds run out. Each test ticks the player before stepping
 * the host, as a running game would.
 */
namespace Engine.Tests.Hosting;

public class ScriptPlayerWaitTextTests
{
    /// <summary>
    /// The caller owns the returned host and has to dispose of it.
    /// </summary>
    private static (HeadlessHost Host, Text Label) Scene()
    {
        var host = new HeadlessHost();
        var canvas = new Node("Canvas").AddComponent<Canvas>();
        var label = RectTransform.Create("Name", canvas.Node).Node.AddComponent<Text>();
        label.Value = "Player";
        host.Step();
        return (host, label);
    }

    [Fact]
    public void Waits_until_the_node_reads_the_text_and_then_goes_on()
    {
        var (host, label) = Scene();
        using var _ = host;
        var player = new ScriptPlayer(InputScript.Parse("wait-text Name 5 Zoé Dupont\nquit"));
        for (int frame = 0; frame < 30; frame++)
        {
            player.Tick(host.Runtime);
            host.Step();
            // Only the beginning of the awaited text, which must not end the wait.
            if (frame == 10) label.Value = "Zoé";
        }
        Assert.False(player.Finished);
        label.Value = "Zoé Dupont";
        // A single tick has to both see the text and go on to quit.
        player.Tick(host.Runtime);
        Assert.True(player.QuitRequested);
        Assert.Null(player.Failed);
    }

    [Fact]
    public void A_text_that_never_comes_fails_the_script_naming_the_line()
    {
        var (host, _) = Scene();
        using var __ = host;
        var player = new ScriptPlayer(InputScript.Parse("wait 0\nwait-text Name 0.5 Zoé"));
        for (int frame = 0; frame < 60 && !player.Finished; frame++)
        {
            player.Tick(host.Runtime);
            host.Step();
        }
        Assert.NotNull(player.Failed);
        Assert.Contains("line 2", player.Failed);
        Assert.Contains("Zoé", player.Failed);
    }
}
