/*
 * Checks the game's source folders against the layer numbers written in the README, so editing
 * that table changes what the tests enforce. ReadLayers turns the table into a folder-to-number
 * map, and WrongUses compares that map with the type uses found by a source scan, then drops the
 * pairs named in Exceptions. The other tests guard the inputs: scanned folders need a row,
 * exceptions must still match a use, and key layers must keep their order. One test runs the same
 * two helpers on a tiny tree written to the temp folder, so the rule is also proved to report
 * something.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Architecture.Tests;

/// <summary>
/// The game's folders keep the layer order of src/Game/README.md's table: a file may use the types of its own
/// layer and of lower layers only. The upward uses the game keeps are named below with their reasons.
/// </summary>
public class GameLayerTests
{
    /// <summary>Upward uses allowed anyway: (folder of the using file, type used) and why.</summary>
    public static readonly Dictionary<(string Folder, string Type), string> Exceptions = new()
    {
        [("data", "KQ_Data")] = "the player's remotely tuned settings (banner countdown, ad gaps) read the remote configuration's stored values",
        [("data", "KQ_RemoteKeys")] = "the same settings name their remote configuration keys",
        [("battle", "PopupLayout")] = "the matchmaking and result screens are drawn in the shell's full-screen popup frame",
        [("battle", "Popup")] = "the judging's waiting and result popups are popups: they derive from the shell's popup base",
        [("battle", "UIManager")] = "the matchmaking starts the game behind the shell's screen transition",
        [("progression", "Popup")] = "the progression's popups (tasks, calendar, events, ranking, new city) derive from the shell's popup base",
        [("progression", "PopupLayout")] = "they are drawn in the shell's shared popup frame",
        [("progression", "UIManager")] = "the events hub opens the ranking popup, the ranking the no-connection popup, toasts and the curtain; the task popup publishes its rows for the home dot",
        [("progression", "Home")] = "the progression's popups refresh the home screen's counters, dots and city map as they pay or close",
        [("gameplay", "UIManager")] = "the gameplay screen opens its popups and toasts (warning, buy confirmation, results, new city); the popup layer is the shell's",
        [("gameplay", "GameManager")] = "the game asks for the collapsible banner in play and the normal one at home",
        [("gameplay", "Home")] = "the gameplay controller switches between the home screen and a game",
    };

    /// <summary>
    /// Static, so the README is read and the tree scanned once, although xUnit makes a new instance
    /// of the class for each test.
    /// </summary>
    private static readonly string Readme = File.ReadAllText(RepositoryPaths.Of("src/Game/README.md"));
    private static readonly SourceTree Game = SourceTree.Scan(RepositoryPaths.Of("src/Game"), "Corvane", "TarnwickSDK");

    [Fact]
    public void No_file_of_the_game_uses_a_type_of_a_higher_layer()
    {
        var wrong = WrongUses(Game, ReadLayers(Readme), Exceptions);

        Assert.True(wrong.Count == 0, "uses the layer table of src/Game/README.md does not allow:\n" + string.Join("\n", wrong));
    }

    /// <summary>
    /// A folder without a row would have its uses reported as wrong one by one; this names the
    /// missing row instead.
    /// </summary>
    [Fact]
    public void Every_folder_of_the_game_has_a_row_in_the_layer_table()
    {
        var layers = ReadLayers(Readme);

        // The root folder "." can never be a key, because ReadLayers accepts only word characters
        // before the slash, so a file placed there fails here.
        Assert.All(Game.Folders, folder => Assert.True(layers.ContainsKey(folder),
            folder == "." ? "a source file sits at the root of src/Game, outside every layer"
                          : $"folder {folder}/ has no layer in src/Game/README.md"));
    }

    /// <summary>
    /// Matches on folder and type alone, so an entry stays as long as one file of that folder uses
    /// the type.
    /// </summary>
    [Fact]
    public void Every_named_exception_is_still_needed()
    {
        Assert.All(Exceptions.Keys, key => Assert.True(Game.Uses.Any(u => u.Folder == key.Folder && u.Type == key.Type),
            $"no file of {key.Folder}/ uses {key.Type} any more: drop the exception"));
    }

    [Fact]
    public void The_table_keeps_the_layers_in_their_order_with_room_for_folders_still_to_come()
    {
        var layers = ReadLayers(Readme);

        // Only neighbours are compared, and strictly, so the numbers may have gaps for new folders
        // but no two of these may be equal. A folder missing from the table throws at the lookup.
        string[] order = ["data", "services", "kit", "doll", "gameplay", "progression", "shell", "scenes"];
        for (int i = 1; i < order.Length; i++) Assert.True(layers[order[i - 1]] < layers[order[i]], $"{order[i - 1]} sits below {order[i]}");
        // Equal numbers let the two folders use each other's types, since WrongUses accepts a
        // target layer that is equal or lower.
        Assert.Equal(layers["gameplay"], layers["battle"]);
        Assert.Equal(layers["progression"], layers["profile"]);
    }

    [Fact]
    public void A_use_of_a_higher_layer_is_named_by_file_and_edge_unless_it_is_a_named_exception()
    {
        // A fresh GUID folder keeps parallel or repeated runs from seeing each other's files.
        var root = Path.Combine(Path.GetTempPath(), "game-layer-tests", Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "doll"));
            Directory.CreateDirectory(Path.Combine(root, "gameplay"));
            // Panel is used on the fourth line of this text, which is the 4 in the expected
            // "doll/Doll.cs:4".
            File.WriteAllText(Path.Combine(root, "doll", "Doll.cs"), "namespace Corvane;\nclass Doll\n{\n    void Wear() => Panel.Instance.Mark();\n}\n");
            // The opposite use, layer 2 to layer 1, is allowed and must not appear in the result.
            File.WriteAllText(Path.Combine(root, "gameplay", "Panel.cs"), "namespace Corvane;\nclass Panel\n{\n    Doll? _doll;\n}\n");
            var tree = SourceTree.Scan(root, "Corvane");
            var layers = ReadLayers("| Layer | Folders | What |\n|---|---|---|\n| 1 | `doll/` | dolls |\n| 2 | `gameplay/` | the panel |\n");

            Assert.Equal(["doll/Doll.cs:4 uses Panel: doll → gameplay"], WrongUses(tree, layers, new()));
            // The same tree passes once the pair is excepted; the key holds the using folder, not
            // the file.
            Assert.Empty(WrongUses(tree, layers, new() { [("doll", "Panel")] = "a reason" }));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>The uses of a higher layer's type (or of a folder without a layer) that have no named exception.</summary>
    public static List<string> WrongUses(SourceTree tree, IReadOnlyDictionary<string, int> layers,
                                         Dictionary<(string Folder, string Type), string> exceptions) =>
        tree.Uses.Where(u => !(layers.TryGetValue(u.Folder, out int from) && layers.TryGetValue(u.TypeFolder, out int to) && to <= from))
                 .Where(u => !exceptions.ContainsKey((u.Folder, u.Type)))
                 .Select(u => u.ToString())
                 .ToList();

    /// <summary>Folder to layer number from a README's table rows "| n | `folder/`, `folder/` | ... |".</summary>
    public static Dictionary<string, int> ReadLayers(string readme)
    {
        var layers = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var line in readme.Split('\n'))
        {
            // The header and the dashed separator have no digits in their first cell, so they are
            // skipped. Only the second cell is captured, so folder names mentioned in the
            // description cell don't count.
            var row = Regex.Match(line, @"^\|\s*(\d+)\s*\|([^|]*)\|");
            if (!row.Success) continue;
            int layer = int.Parse(row.Groups[1].Value, CultureInfo.InvariantCulture);
            // One row can place several folders on the same layer. If a folder is listed twice,
            // the later row wins.
            foreach (Match folder in Regex.Matches(row.Groups[2].Value, @"`(\w+)/`")) layers[folder.Groups[1].Value] = layer;
        }
        return layers;
    }
}
