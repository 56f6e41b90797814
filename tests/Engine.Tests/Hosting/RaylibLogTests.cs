/*
 * Checks that a warning raised inside raylib comes out in the game's log once RaylibLog.Route has
 * been called.
 */
using Engine.Desktop;
using Engine.Tests.Assets.Fixtures;
using Raylib_cs;

namespace Engine.Tests.Hosting;

// The graphics library's warnings reach the game's log, their arguments filled in.
public unsafe class RaylibLogTests
{
    [Fact]
    public void A_library_warning_is_a_game_log_warning_with_its_arguments()
    {
        RaylibLog.Route();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The fresh Guid ensures that the file is missing, so the load fails, and gives the
        // message a text to be recognised by.
        var missing = Path.Combine(Path.GetTempPath(), $"no-such-file-{Guid.NewGuid():N}.bin");
        using var log = new LogCapture();

        int size = 0;
        var data = Raylib.LoadFileData(missing, ref size);

        Assert.True(data == null && size == 0);
        var warning = Assert.Single(log.Warnings);
        Assert.StartsWith("raylib: ", warning);
        Assert.Contains(missing, warning);
    }
}
