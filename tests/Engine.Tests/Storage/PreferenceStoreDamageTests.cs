/*
 * Checks what a preference store saves from a damaged file, and how it behaves when it cannot
 * write. The tests put broken bytes at the store's path, open a new store on it, and compare the
 * values, the captured log and the files left in the temp folder. A single bad entry is dropped
 * alone, while a file that cannot be read is set aside and its values come from the backup. Failed
 * writes leave the values in memory, still marked as unsaved.
 */
using System.Text;
using Engine;
using Engine.Tests.Assets.Fixtures;

namespace Engine.Tests.Storage;

public class PreferenceStoreDamageTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly string _file;

    public PreferenceStoreDamageTests() => _file = _temp.File("prefs.json");

    public void Dispose() => _temp.Dispose();

    // Characters up to U+00FF stand for one raw byte each, so a row can hold bytes that are not UTF-8.
    private void WriteRaw(string latin1) => File.WriteAllBytes(_file, Encoding.Latin1.GetBytes(latin1));

    /// <summary>
    /// Two sound entries without the outer braces, so each row can add one bad entry after them.
    /// They are the "kept 2 values" the log must report.
    /// </summary>
    private const string Good = "\"coin\":{\"i\":5},\"Unlock_Dress\":{\"s\":\"{1,2}\"}";

    [Theory]
    // key with a bad value, then what the coin and the other value read
    [InlineData("{" + Good + ",\"userName_vorn10\":{\"s\":\"Ann\u00FF\"}}", "userName_vorn10")]
    [InlineData("{" + Good + ",\"user\u00FFName\":{\"s\":\"Ann\"}}", "user\\uFFFDName")]
    [InlineData("{" + Good + ",\"big\":{\"i\":2147483648}}", "big")]
    [InlineData("{" + Good + ",\"half\":{\"i\":1.5}}", "half")]
    [InlineData("{" + Good + ",\"word\":{\"i\":\"twelve\"}}", "word")]
    [InlineData("{" + Good + ",\"none\":{\"i\":null}}", "none")]
    [InlineData("{" + Good + ",\"flag\":{\"b\":true}}", "flag")]
    [InlineData("{" + Good + ",\"bare\":12}", "bare")]
    [InlineData("{" + Good + ",\"two\":{\"i\":1,\"s\":\"x\"}}", "two")]
    [InlineData("{" + Good + ",\"empty\":{}}", "empty")]
    public void One_unreadable_value_is_dropped_with_one_warning_naming_its_key_and_every_other_value_is_kept(string content, string key)
    {
        WriteRaw(content);
        // Capturing starts before the store is opened, because the warnings come from reading the
        // file.
        using var log = new LogCapture();

        var store = new PreferenceStore(_file);

        Assert.Equal(5, store.GetInt("coin"));
        Assert.Equal("{1,2}", store.GetString("Unlock_Dress"));
        var warning = Assert.Single(log.Warnings);
        Assert.Contains($"'{key}'", warning);
        Assert.Contains("kept 2 values", Assert.Single(log.Lines, l => l.Level == LogLevel.Info).Message);
        // One bad entry must not get the whole file set aside.
        Assert.Empty(Directory.GetFiles(_temp.Path, "*.damaged-*"));
    }

    /// <summary>
    /// Accepted forms include a leading UTF-8 byte order mark, a number in quotes, a trailing
    /// comma, and a whole number written with a fraction or exponent: 1.5e3 is 1500. A whole number
    /// stored under "f" can also be read as an int.
    /// </summary>
    [Theory]
    [InlineData("\u00EF\u00BB\u00BF{\"coin\":{\"i\":1500}}", 1500)]
    [InlineData("{\"coin\":{\"i\":1500.0}}", 1500)]
    [InlineData("{\"coin\":{\"i\":\"1500\"}}", 1500)]
    [InlineData("{\"coin\":{\"i\":1.5e3}}", 1500)]
    [InlineData("{\"coin\":{\"f\":1500}}", 1500)]
    [InlineData("{\"coin\":{\"i\":-2147483648}}", int.MinValue)]
    [InlineData("{\n\"coin\":{\"i\":1500},\n}", 1500)]
    public void Values_a_person_plainly_means_are_read_without_a_warning(string content, int coin)
    {
        WriteRaw(content);
        using var log = new LogCapture();

        // The default of 7 matches no row, so a value that was silently dropped fails the test.
        Assert.Equal(coin, new PreferenceStore(_file).GetInt("coin", 7));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void The_reported_invalid_name_no_longer_stops_the_game_and_keeps_the_coins()
    {
        WriteRaw("{\"coin\":{\"i\":5},\"userName_vorn10\":{\"s\":\"Ann\u00FF\"}}");
        var store = new PreferenceStore(_file);
        Assert.Equal(5, store.GetInt("coin"));
        Assert.Equal("Player", store.GetString("userName_vorn10", "Player"));
        store.DeleteAll();
        Assert.True(store.Save());
        // Reopening shows that the deletion was saved and that the backup does not bring the coins
        // back.
        Assert.False(new PreferenceStore(_file).HasKey("coin"));
    }

    /// <summary>
    /// Saves one value of each type. The save also leaves a backup with the same values, which the
    /// recovery tests rely on after spoiling the main file.
    /// </summary>
    private PreferenceStore SavedStore()
    {
        var store = new PreferenceStore(_file);
        store.SetInt("coin", 2400);
        store.SetString("Unlock_Dress", "{\"Data\":[1,4]}");
        store.SetFloat("volume", 0.5f);
        Assert.True(store.Save());
        return store;
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_set_aside_and_every_value_comes_back_from_the_backup()
    {
        SavedStore();
        // Only the main file is overwritten; the backup from the save stays whole.
        File.WriteAllText(_file, "\u0000\u0001 garbage");
        using var log = new LogCapture();

        var store = new PreferenceStore(_file);

        Assert.Equal(2400, store.GetInt("coin"));
        Assert.Equal("{\"Data\":[1,4]}", store.GetString("Unlock_Dress"));
        Assert.Equal(0.5f, store.GetFloat("volume"));
        Assert.Contains("recovered 3 values from the backup", Assert.Single(log.Warnings));
        Assert.Single(Directory.GetFiles(_temp.Path, "prefs.json.damaged-*"));
        // The repaired store is written back at the next save.
        store.SaveIfDirty();
        Assert.Equal(2400, new PreferenceStore(_file).GetInt("coin"));
    }

    [Fact]
    public void Values_lost_from_a_cut_file_are_taken_from_the_backup()
    {
        SavedStore();
        var bytes = File.ReadAllBytes(_file);
        // Cuts 10 characters after the start of "coin": the quoted key takes 6, and the other 4
        // are too few to hold its value. The text is ASCII, so the character index is also the
        // byte offset.
        File.WriteAllBytes(_file, bytes[..(Encoding.UTF8.GetString(bytes).IndexOf("\"coin\"", StringComparison.Ordinal) + 10)]);
        using var log = new LogCapture();

        var store = new PreferenceStore(_file);

        Assert.Equal(2400, store.GetInt("coin"));
        Assert.Equal(0.5f, store.GetFloat("volume"));
        // Two of the three values come from the backup, so one entry stands before "coin" in the
        // file although "coin" was set first. The expected count depends on that order.
        Assert.Contains("took 2 from the backup", Assert.Single(log.Lines, l => l.Level == LogLevel.Info).Message);
    }

    /// <summary>
    /// Each row is a function that builds its obstacle and returns the store's path, because the
    /// rows are static while the temp folder belongs to one test instance.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Unwritable => new()
    {
        // the store's path is a folder
        { "folder", dir => { Directory.CreateDirectory(Path.Combine(dir, "prefs.json")); return Path.Combine(dir, "prefs.json"); } },
        // its folder is a file
        { "under a file", dir => { File.WriteAllText(Path.Combine(dir, "data"), "x"); return Path.Combine(dir, "data", "prefs.json"); } },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_store_that_cannot_be_written_warns_once_and_tries_again_at_the_next_change(string _, Func<string, string> make)
    {
        var store = new PreferenceStore(make(_temp.Path));
        // Capturing starts after the store is made, so only messages from saving are counted.
        using var log = new LogCapture();

        store.SetInt("coin", 1);
        for (int frame = 0; frame < 120; frame++) store.SaveIfDirty();
        store.SetInt("coin", 2);
        store.SaveIfDirty();
        Assert.False(store.Save());

        // A single warning must cover 120 frames, a second change and an explicit save; a warning
        // per attempt would flood the log.
        Assert.Contains("not saved", Assert.Single(log.Warnings));
        Assert.NotNull(store.SaveError);
        Assert.True(store.IsDirty);
        Assert.Equal(2, store.GetInt("coin"));
    }

    [Fact]
    public void A_read_only_store_keeps_its_values_in_memory_and_saves_once_writing_works_again()
    {
        var store = SavedStore();
        using var log = new LogCapture();
        // The hook runs before the temporary file is renamed over the real one, so throwing here
        // makes the save fail while the old file is still in place.
        store.BeforeRename = () => throw new IOException("Read-only file system");
        store.SetInt("coin", 2000);
        for (int frame = 0; frame < 60; frame++) store.SaveIfDirty();
        Assert.Single(log.Warnings);
        Assert.Equal(2400, new PreferenceStore(_file).GetInt("coin"));
        // A failed save must also remove its temporary file.
        Assert.Empty(Directory.GetFiles(_temp.Path, "*.tmp"));

        store.BeforeRename = null;
        store.SetInt("coin", 1900);
        store.SaveIfDirty();

        Assert.Null(store.SaveError);
        Assert.Equal(1900, new PreferenceStore(_file).GetInt("coin"));
        // The same save must refresh the backup, or a later recovery would return the old 2400.
        Assert.Equal(1900, new PreferenceStore(store.BackupPath).GetInt("coin"));
    }
}
