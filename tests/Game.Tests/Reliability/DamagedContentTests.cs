/*
 * Plays the game on a content folder in which one file is missing, garbled, cut short or empty,
 * and counts the warnings about it. Each derived class supplies only a path and its bytes, and
 * inherits the play test from the base class, so each kind of damage gets its own run. The folder
 * is built from links before the game harness is constructed.
 */
using Corvane;
using Engine;
using RunwayRivals.TestContent;

namespace Game.Tests.Reliability;

// Content damaged on the player's disk: each bad file gives one warning and a stand-in, and the game plays.
public abstract class DamagedContentTests(string path, byte[]? bytes) : PlayableGameBase(Damaged(path, bytes))
{
    /// <summary>
    /// Static because it runs for the base constructor's argument, before the instance exists. A
    /// new GUID names the folder, so runs never share one. Null bytes leave the file out.
    /// </summary>
    private static string Damaged(string path, byte[]? bytes)
    {
        var root = Path.Combine(Path.GetTempPath(), "runway-rivals-tests", "content-" + Guid.NewGuid().ToString("N"));
        ContentMirror.Write(AssetsRoot, root, new Dictionary<string, byte[]?> { [path] = bytes });
        return root;
    }

    /// <summary>
    /// The same 600 bytes in each run (0, 37, 74 and so on), so a failure can be repeated.
    /// </summary>
    protected static readonly byte[] Garbage = Enumerable.Range(0, 600).Select(i => (byte)(i * 37 % 251)).ToArray();

    protected static byte[] Real(string path) => File.ReadAllBytes(Path.Combine(AssetsRoot, path));

    /// <summary>
    /// Keeps the first half, so the file starts as a real one and then ends too early.
    /// </summary>
    protected static byte[] Cut(string path) => Real(path)[..(Real(path).Length / 2)];

    /// <summary>
    /// Matches the name without its extension, so a warning that names only the asset counts too.
    /// </summary>
    protected IEnumerable<string> WarningsAbout(string file) =>
        LogLines.Where(l => l.Level == LogLevel.Warning && l.Message.Contains(Path.GetFileNameWithoutExtension(file))).Select(l => l.Message);

    /// <summary>Warnings the damaged file gives in a headless game.</summary>
    protected virtual int Warnings => 1;

    [Fact]
    public void The_game_plays_with_one_warning_for_the_damaged_file()
    {
        PlayIntoTheBattle();
        Assert.Equal(Warnings, WarningsAbout(path).Count());
    }
}

[Collection("Game")]
public class MissingPreviewTests() : DamagedContentTests(PREVIEW, null)
{
    private const string PREVIEW = "Sprites/Previews/Dress/dress_001.png";

    [Fact]
    public void The_item_panel_is_complete_and_the_cell_shows_the_checker()
    {
        StartGame();
        var cell = ShownCells().Single(c => c.ItemData!.AssetName == "dress_001");
        var texture = cell.Picture!.Sprite!.Texture;
        Assert.Equal(StandIns.CheckerPixels(texture.Width, texture.Height), texture.GetPixels());
        // The damaged item keeps its cell: all five are shown.
        Assert.Equal(5, ShownCells().Count);
    }
}

[Collection("Game")]
public class GarbagePreviewTests() : DamagedContentTests("Sprites/Previews/Dress/dress_002.png", Garbage);

[Collection("Game")]
public class CutPreviewTests() : DamagedContentTests("Sprites/Previews/Dress/dress_003.png", Cut("Sprites/Previews/Dress/dress_003.png"));

[Collection("Game")]
public class GarbageSoundTests() : DamagedContentTests("Sounds/sfx_00_button.wav", Garbage);

[Collection("Game")]
public class CutSoundTests() : DamagedContentTests("Sounds/sfx_00_button.wav", Cut("Sounds/sfx_00_button.wav"));

/// <summary>
/// An empty array leaves a file of zero bytes in place, unlike null, which leaves no file.
/// </summary>
[Collection("Game")]
public class EmptyFontTests() : DamagedContentTests("Fonts/Quicksand-Bold.ttf", [])
{
    // Without a window the font's file is never opened; the window's renderer refuses it (a smoke test shows that).
    protected override int Warnings => 0;
}
