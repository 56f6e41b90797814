namespace Architecture.Tests;

/// <summary>
/// The runtime's folders form a layer order with Core as the leaf (the table is in src/Engine/README.md):
/// no file may use a type of a folder its folder's entry does not reach.
/// </summary>
public class EngineLayerTests
{
    /// <summary>Each folder of src/Engine and the folders it uses directly (it may use what those use, too).</summary>
    public static readonly LayerTable Table = new(new Dictionary<string, string[]>
    {
        ["Core"] = [],
        ["Time"] = ["Core"],
        ["Storage"] = ["Core"],
        ["Coroutines"] = ["Time"],
        ["Input"] = ["Core"],
        ["Rendering"] = ["Time"],
        ["Particles"] = ["Rendering"],
        ["Physics"] = ["Rendering"],
        ["Audio"] = ["Time"],
        ["Platform"] = ["Rendering"],
        ["UI"] = ["Rendering", "Input"],
        ["Tweening"] = ["UI", "Audio", "Coroutines"],
        ["Assets"] = ["UI", "Audio"],
        ["Scenes"] = ["Coroutines"],
        ["Hosting"] = ["Assets", "Scenes", "Tweening", "Particles", "Physics", "Platform", "Storage"],
    });

    private static readonly SourceTree Engine = SourceTree.Scan(RepositoryPaths.Of("src/Engine"), "Engine");

    [Fact]
    public void No_file_uses_a_folder_its_layer_does_not_reach()
    {
        var violations = Table.Violations(Engine).ToList();
        Assert.True(violations.Count == 0, "uses the layer table does not allow:\n" + string.Join("\n", violations));
    }

    [Fact]
    public void The_table_is_a_layer_order_with_core_as_the_leaf()
    {
        Assert.Empty(Table.Cycles());
        Assert.Empty(Table.UnknownNames());
        Assert.Equal(["Core"], Table.Reach("Core"));
        Assert.All(Table.Folders, f => Assert.Contains("Core", Table.Reach(f)));
    }

    [Fact]
    public void Every_folder_of_the_runtime_has_its_place_in_the_table()
    {
        Assert.Equal(Engine.Folders.Order(), Table.Folders.Order());
    }
}
