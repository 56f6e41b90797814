/*
 * Checks the everyday behaviour of the preference store: typed reads with defaults, saving and
 * reopening, and replacing the file without losing the old one. Most tests write through one store
 * and read through a new one on the same path, so the values must really come from disk.
 * Unreadable files are moved to copies with "damaged" in their name, and the tests count these to
 * tell a clean read from a failed one.
 */
using Engine;
using Engine.Tests.Assets.Fixtures;

namespace Engine.Tests.Storage;

public class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly string _file;

    public PreferenceStoreTests() => _file = _temp.File("prefs.json");

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// An empty result shows that the store accepted the file; each unreadable file should leave
    /// one copy here.
    /// </summary>
    private string[] DamagedCopies() => Directory.GetFiles(_temp.Path, "prefs.json.damaged-*");

    [Fact]
    public void Missing_keys_and_type_mismatches_read_the_callers_default()
    {
        var store = new PreferenceStore(_file);
        store.SetInt("coin", 1200);
        store.SetString("userName_vorn10", "Linh");
        store.SetFloat("volume", 0.25f);

        Assert.Equal(1000, store.GetInt("missing", 1000));
        Assert.Equal("Player", store.GetString("missing", "Player"));
        Assert.Equal(0.5f, store.GetFloat("missing", 0.5f));

        Assert.Equal(1200, store.GetInt("coin", 7));
        // The key exists but holds an int, so the float read returns its default instead of
        // converting 1200.
        Assert.Equal(7f, store.GetFloat("coin", 7f));
        Assert.Equal("x", store.GetString("coin", "x"));
        Assert.Equal(-1, store.GetInt("userName_vorn10", -1));
        // The stored 0.25 is not a whole number, so an int read returns the default.
        Assert.Equal(-1, store.GetInt("volume", -1));
        Assert.True(store.HasKey("coin"));
        Assert.False(store.HasKey("missing"));
    }

    [Fact]
    public void Values_survive_a_new_store_on_the_same_file()
    {
        var store = new PreferenceStore(_file);
        store.SetInt("coin", -45);
        store.SetInt("big", int.MaxValue);
        // 0.1 has no exact binary form, so the exact comparison after reopening shows that enough
        // digits are written.
        store.SetFloat("ratio", 0.1f);
        // JSON has no number for NaN, so the store needs its own way to write it and read it back.
        store.SetFloat("odd", float.NaN);
        store.SetString("name", "Zoë \"quoted\" \n新");
        store.SetString("empty", "");
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();

        var again = new PreferenceStore(_file);
        Assert.Equal(-45, again.GetInt("coin"));
        Assert.Equal(int.MaxValue, again.GetInt("big"));
        Assert.Equal(0.1f, again.GetFloat("ratio"));
        Assert.True(float.IsNaN(again.GetFloat("odd")));
        Assert.Equal("Zoë \"quoted\" \n新", again.GetString("name"));
        Assert.True(again.HasKey("empty"));
        Assert.False(again.HasKey("gone"));
        Assert.Empty(DamagedCopies());
    }

    [Fact]
    public void Saving_only_when_dirty_and_the_runtime_saves_after_the_frame_that_changed_a_value()
    {
        // The runtime keeps its preferences as prefs.json in the data folder, which makes _file
        // the same file that PlayerPrefs changes here.
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = _temp.Path, Seed = 1 });
        PlayerPrefs.SetInt("coin", 1500);
        Assert.True(host.Runtime.Prefs.IsDirty);
        // Setting a value changes memory only; the file appears once the frame has run.
        Assert.False(File.Exists(_file));

        host.Step();

        Assert.False(host.Runtime.Prefs.IsDirty);
        Assert.Equal(1500, new PreferenceStore(_file).GetInt("coin"));
        PlayerPrefs.SetInt("coin", 1500); // same value: nothing to write
        Assert.False(host.Runtime.Prefs.IsDirty);
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_leaves_the_previous_file_intact()
    {
        var store = new PreferenceStore(_file);
        store.SetInt("coin", 1000);
        store.Save();
        var before = File.ReadAllBytes(_file);

        store.SetInt("coin", 2000);
        store.SetString("userName_vorn10", "Mai");
        // Throws after the new content is written but before it replaces the file. Save must turn
        // the exception into a false result.
        store.BeforeRename = () => throw new IOException("power cut");
        Assert.False(store.Save());

        Assert.Equal(before, File.ReadAllBytes(_file));
        var reopened = new PreferenceStore(_file);
        Assert.Equal(1000, reopened.GetInt("coin"));
        // Neither change may show: the old file is whole, not a mix of old and new values.
        Assert.False(reopened.HasKey("userName_vorn10"));
        Assert.Empty(DamagedCopies());

        // The interrupted store still holds its values and writes them on the next try.
        store.BeforeRename = null;
        store.Save();
        Assert.Equal(2000, new PreferenceStore(_file).GetInt("coin"));
    }

    /// <summary>
    /// The first row is cut inside its only value, so nothing can be kept. The last two are valid
    /// JSON, but their root is an array or a string where the store needs an object.
    /// </summary>
    [Theory]
    [InlineData("{\"coin\": {\"i\": 12")]
    [InlineData("\u0000\u0001garbage")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"coin\"")]
    public void A_file_that_cannot_be_read_at_all_is_set_aside_and_the_store_starts_from_defaults_with_one_warning(string content)
    {
        File.WriteAllText(_file, content);
        using var log = new LogCapture();

        var store = new PreferenceStore(_file);
        Assert.Equal(1000, store.GetInt("coin", 1000));
        // Reading with a default must not create the key.
        Assert.False(store.HasKey("coin"));

        var warning = Assert.Single(log.Warnings);
        Assert.Contains("damaged", warning);
        Assert.Contains("starting from defaults", warning);
        var aside = Assert.Single(DamagedCopies());
        Assert.Equal(content, File.ReadAllText(aside));
        // The bad file is moved, not copied, so the next save starts on a free path.
        Assert.False(File.Exists(_file));

        store.SetInt("coin", 5);
        store.Save();
        Assert.Equal(5, new PreferenceStore(_file).GetInt("coin"));
        // Saving and reopening after the damage must add no second warning.
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void A_key_written_twice_by_hand_reads_its_last_value()
    {
        File.WriteAllText(_file, "{\"coin\": {\"i\": 1}, \"coin\": {\"i\": 2}}");

        // Repeating a key is not damage: the later entry wins and no copy is set aside.
        Assert.Equal(2, new PreferenceStore(_file).GetInt("coin"));
        Assert.Empty(DamagedCopies());
    }

    [Fact]
    public void A_second_damage_keeps_the_first_damaged_copy()
    {
        File.WriteAllText(_file, "first garbage");
        // The read makes the store deal with the file, which frees the path for the second bad
        // one.
        new PreferenceStore(_file).HasKey("x");
        File.WriteAllText(_file, "second garbage");
        new PreferenceStore(_file).HasKey("x");

        // Sorted by content, because the order of files in a folder listing is not guaranteed.
        var copies = DamagedCopies().Select(File.ReadAllText).OrderBy(t => t).ToArray();
        Assert.Equal(new[] { "first garbage", "second garbage" }, copies);
    }

    [Fact]
    public void Saving_creates_a_missing_folder()
    {
        // Two folder levels are missing, so creating just the last one would not be enough.
        var nested = _temp.File("deep/er/prefs.json");
        var store = new PreferenceStore(nested);
        store.SetInt("coin", 3);

        store.Save();

        Assert.Equal(3, new PreferenceStore(nested).GetInt("coin"));
        Assert.False(File.Exists(nested + ".tmp"));
    }
}
