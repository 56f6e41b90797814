/*
 * Checks that InputScript.Parse turns each line of a script into a step that carries its line
 * number, and that a bad line raises a FormatException telling where and what the fault is.
 */
using System.Numerics;

namespace Engine.Tests.Hosting;

public class InputScriptTests
{
    [Fact]
    public void Parses_every_step_kind_and_skips_comments()
    {
        var script = InputScript.Parse("""
            # a comment line
            wait 1.5
            wait-for Home/Play 4
            tap Play            # trailing comment
            tap world 0 14
            tap px 360 640
            drag world -1 14 world 1 14.5 0.8
            drag Brush px 10 20 0.25
            key Escape
            type Hello there
            screenshot shots/home.png
            quit
            wait-gone Curtain 3
            wait-text Name 5 Zoé  Dupont
            """);
        Assert.Collection(script.Steps,
            s => Assert.Equal(new WaitStep(2, 1.5), s),
            s => Assert.Equal(new WaitForStep(3, "Home/Play", 4), s),
            s => Assert.Equal(new TapStep(4, new NodeTarget("Play")), s),
            s => Assert.Equal(new TapStep(5, new WorldTarget(new Vector2(0, 14))), s),
            s => Assert.Equal(new TapStep(6, new PixelTarget(new Vector2(360, 640))), s),
            s => Assert.Equal(new DragStep(7, new WorldTarget(new Vector2(-1, 14)), new WorldTarget(new Vector2(1, 14.5f)), 0.8f), s),
            s => Assert.Equal(new DragStep(8, new NodeTarget("Brush"), new PixelTarget(new Vector2(10, 20)), 0.25f), s),
            s => Assert.Equal(new KeyStep(9, "Escape"), s),
            s => Assert.Equal(new TypeStep(10, "Hello there"), s),
            s => Assert.Equal(new ScreenshotStep(11, "shots/home.png"), s),
            s => Assert.Equal(new QuitStep(12), s),
            s => Assert.Equal(new WaitGoneStep(13, "Curtain", 3), s),
            s => Assert.Equal(new WaitTextStep(14, "Name", 5, "Zoé  Dupont"), s));
    }

    [Theory]
    [InlineData("jump 3", "unknown step")]
    [InlineData("wait soon", "not a number")]
    [InlineData("wait -1", "negative")]
    [InlineData("tap world 1", "line 1")]
    [InlineData("tap Play extra", "expected 1 arguments")]
    [InlineData("drag world 0 0 world 1 1", "line 1")]
    [InlineData("screenshot", "needs a file")]
    [InlineData("wait-text Name 5", "needs a node, seconds and a text")]
    [InlineData("wait-text Name soon Zoé", "not a number")]
    public void Bad_lines_name_the_line_and_the_fault(string line, string expected)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(line));
        Assert.Contains("line 1", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
