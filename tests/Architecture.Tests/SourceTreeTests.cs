/*
 * Writes a small source tree to disk, scans it with SourceTree and compares the reported uses with
 * what the code names. xUnit makes a new instance for each test case, so the constructor lays out
 * fresh Low and High folders and Dispose removes them. A test that needs another file must write
 * it before calling Scan, which reads the disk once. The last test needs no scan and checks
 * LayerTable alone.
 */
namespace Architecture.Tests;

/// <summary>The scan finds a type of another folder wherever code names it, and only there.</summary>
public sealed class SourceTreeTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "source-tree-tests", Guid.NewGuid().ToString("N"));

    public SourceTreeTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Low"));
        Directory.CreateDirectory(Path.Combine(_root, "High"));
        // World is an enum member here and a class in High, a clash the enumeration test depends
        // on.
        File.WriteAllText(Path.Combine(_root, "Low", "Camera.cs"), "namespace Engine;\npublic sealed class Camera { }\npublic enum Space { Local, World }\n");
        File.WriteAllText(Path.Combine(_root, "High", "World.cs"), "namespace Engine;\npublic abstract class World { }\n");
    }

    public void Dispose()
    {
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// In "record A(Camera Camera);" the first Camera stands before a name and so is a type; in the
    /// "int Camera" rows the name is the file's own member throughout.
    /// </summary>
    public static TheoryData<string, bool> Snippets => new()
    {
        { "class A { Camera _c; }", true },
        { "class A { void F() { var c = new Camera(); } }", true },
        { "class A { object F() => typeof(Camera); }", true },
        { "class A { string F(object o) => $\"{(o is Camera ? 1 : 2)}\"; }", true },
        { "class A { object F() => Engine.Camera.Main; }", true },
        { "class A { bool F(object o) => o is Camera; }", true },
        { "record A(Camera Camera);", true },
        { "class A { // a Camera here is only a word\n}", false },
        { "class A { string F() => \"Camera\"; }", false },
        { "class A { object F(B b) => b.Camera; }", false },
        { "class A { public int Camera { get; set; } }", false },
        { "class A { int Camera; void F() { Camera = 2; } }", false },
        { "record A(int Camera) { public bool On => Camera > 0; }", false },
    };

    [Theory]
    [MemberData(nameof(Snippets))]
    public void A_type_of_another_folder_is_found_where_code_names_it(string code, bool uses)
    {
        File.WriteAllText(Path.Combine(_root, "High", "A.cs"), "namespace Engine;\n" + code + "\n");
        // Passing "Engine" makes Engine.Camera count as a use, while b.Camera stays a member
        // access.
        var tree = SourceTree.Scan(_root, "Engine");
        var found = tree.Uses.Where(u => u.File == "High/A.cs" && u.Type == "Camera").ToList();
        Assert.Equal(uses, found.Count > 0);
        // Assert.All passes on an empty list, so the rows that expect no use get through.
        Assert.All(found, u => Assert.Equal(("High", "Low"), (u.Folder, u.TypeFolder)));
    }

    [Fact]
    public void An_enumeration_member_is_not_a_use_of_a_type_of_its_name()
    {
        var tree = SourceTree.Scan(_root, "Engine");
        // Were enum bodies not blanked, World before the closing brace would be reported as Low
        // using High.
        Assert.DoesNotContain(tree.Uses, u => u.File == "Low/Camera.cs");
        Assert.Equal(["High", "Low"], tree.Folders);
    }

    [Fact]
    public void A_use_the_table_does_not_allow_names_the_file_line_and_edge()
    {
        File.WriteAllText(Path.Combine(_root, "Low", "B.cs"), "namespace Engine;\nclass B\n{\n    World? _world;\n}\n");
        var tree = SourceTree.Scan(_root, "Engine");
        var table = new LayerTable(new Dictionary<string, string[]> { ["Low"] = [], ["High"] = ["Low"] });
        Assert.Equal(["Low/B.cs:4 uses World: Low → High"], table.Violations(tree));
        Assert.Empty(new LayerTable(new Dictionary<string, string[]> { ["Low"] = ["High"], ["High"] = [] }).Violations(tree));
    }

    [Fact]
    public void A_table_that_comes_back_on_itself_is_no_layer_order()
    {
        var table = new LayerTable(new Dictionary<string, string[]> { ["A"] = ["B"], ["B"] = ["C"], ["C"] = ["A"], ["D"] = ["A"] });
        // A, B and C form the ring; D leads into it, but nothing leads back to D.
        Assert.Equal(3, table.Cycles().Count());
        Assert.Equal(["A", "B", "C", "D"], table.Reach("D").Order());
    }
}
