using Engine;
using Engine.Tests.Assets.Fixtures;

namespace Engine.Tests.Storage;

// Saves at the end of a frame handed to a worker: the disk sees the newest values, a failure is heard at the
// next frame as a failed save in the frame would be, and an explicit save waits for the worker.
public class PreferenceStoreBackgroundTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly string _file;

    public PreferenceStoreBackgroundTests() => _file = _temp.File("prefs.json");

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Frames_of_changes_reach_the_disk_with_their_newest_values_and_the_backup_beside_them()
    {
        var store = new PreferenceStore(_file) { WritesInBackground = true };
        for (int coin = 1; coin <= 200; coin++)
        {
            store.SetInt("coin", coin);
            store.SaveIfDirty();
            Assert.False(store.IsDirty);
        }
        store.SetString("name", "Zoé");
        Assert.True(store.Save());

        foreach (var file in new[] { _file, store.BackupPath })
        {
            var read = new PreferenceStore(file);
            Assert.Equal(200, read.GetInt("coin"));
            Assert.Equal("Zoé", read.GetString("name"));
        }
        Assert.Empty(Directory.GetFiles(_temp.Path, "*.tmp"));
    }

    [Fact]
    public void A_failed_background_write_is_said_once_at_the_next_frame_and_a_later_change_saves_when_writing_works()
    {
        var store = new PreferenceStore(_file) { WritesInBackground = true };
        store.SetInt("coin", 2400);
        Assert.True(store.Save());
        using var log = new LogCapture();

        store.BeforeRename = () => throw new IOException("Read-only file system");
        store.SetInt("coin", 2000);
        store.SaveIfDirty();
        WaitForWorker(store);
        for (int frame = 0; frame < 30; frame++) store.SaveIfDirty();
        WaitForWorker(store);
        store.SaveIfDirty();

        Assert.Single(log.Warnings, w => w.Contains("Read-only file system", StringComparison.Ordinal));
        Assert.Equal("Read-only file system", store.SaveError);
        Assert.True(store.IsDirty, "the unsaved change does not count as unsaved");
        Assert.Equal(2400, new PreferenceStore(_file).GetInt("coin"));

        store.BeforeRename = null;
        store.SetInt("coin", 1900);
        store.SaveIfDirty();
        WaitForWorker(store);
        store.SaveIfDirty();
        Assert.Null(store.SaveError);
        Assert.Equal(1900, new PreferenceStore(_file).GetInt("coin"));
    }

    // Turning the worker off waits for it, as quitting does.
    private static void WaitForWorker(PreferenceStore store)
    {
        store.WritesInBackground = false;
        store.WritesInBackground = true;
    }
}
