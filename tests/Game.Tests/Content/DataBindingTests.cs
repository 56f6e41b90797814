using System.Text.Json;
using System.Text.RegularExpressions;
using Corvane;
using Engine;

namespace Game.Tests.Content;

/// <summary>Every data file of the assets folder reads into its record, and every asset it names is there.</summary>
[Collection("Content")]
public class DataBindingTests(ShippedContent content)
{
    /// <summary>Tables no record class of the game binds (every table has its record now).</summary>
    private static readonly string[] SceneTables = [];

    /// <summary>Every record class of the game, by the name a data file's "$type" gives it.</summary>
    private static readonly Dictionary<string, Type> Records = new[] { typeof(CatalogSO).Assembly }
        .SelectMany(a => a.GetTypes()).Where(t => t.IsSubclassOf(typeof(DataAsset)) && !t.IsAbstract)
        .ToDictionary(t => t.Name);

    // A string that names an asset: a top-level folder of the assets folder, then a path.
    private static readonly Regex AssetReference = new("^(Data|Sprites|Sounds|Avatar|Text|Fonts|RemoteConfig)/[^ ]+$", RegexOptions.CultureInvariant);

    /// <summary>The record class a data file names, null for a scene table; fails for a file nothing reads.</summary>
    private Type? RecordTypeOf(string file)
    {
        using var doc = content.Json(file);
        var tag = doc.RootElement.TryGetProperty(DataAssetJson.TypeMember, out var t) ? t.GetString() : null;
        if (tag == null) throw new Xunit.Sdk.XunitException($"{file} does not name its record in \"{DataAssetJson.TypeMember}\"");
        if (SceneTables.Contains(tag)) return null;
        return Records.TryGetValue(tag, out var type) ? type : throw new Xunit.Sdk.XunitException($"{file} names '{tag}', which is no record class of the game");
    }

    /// <summary>Every folder of data files, one row each.</summary>
    public static TheoryData<string> DataFolders()
    {
        var root = Path.Combine(ShippedContent.FindRepoRoot(), "assets");
        var rows = new TheoryData<string>();
        foreach (var dir in new[] { "Data", "RemoteConfig" }
                     .SelectMany(d => Directory.EnumerateDirectories(Path.Combine(root, d), "*", SearchOption.AllDirectories).Prepend(Path.Combine(root, d)))
                     .Where(d => Directory.EnumerateFiles(d, "*.json").Any())
                     .Select(d => Path.GetRelativePath(root, d).Replace('\\', '/'))
                     .OrderBy(d => d, StringComparer.Ordinal))
            rows.Add(dir);
        return rows;
    }

    [Theory]
    [MemberData(nameof(DataFolders))]
    public void Every_data_file_binds_to_its_record_with_every_reference_resolved(string folder)
    {
        var failures = new List<string>();
        foreach (var file in content.Files(folder, "*.json").Where(f => Path.GetDirectoryName(f)!.Replace('\\', '/') == folder))
        {
            var assetPath = file[..^".json".Length];
            try
            {
                var type = RecordTypeOf(file);
                if (type == null) continue;
                var load = typeof(AssetDatabase).GetMethod(nameof(AssetDatabase.Load))!.MakeGenericMethod(type);
                if (load.Invoke(content.Db, [assetPath]) == null) failures.Add($"{file}: does not load as {type.Name}");
            }
            catch (Exception e)
            {
                var inner = e is System.Reflection.TargetInvocationException { InnerException: { } i } ? i : e;
                failures.Add($"{file}: {inner.Message}");
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>Folders whose JSON may name other assets.</summary>
    public static TheoryData<string> ReferencingFolders() => new() { "Data", "RemoteConfig", "Text" };

    [Theory]
    [MemberData(nameof(ReferencingFolders))]
    public void Every_asset_path_written_in_a_json_file_names_an_existing_asset(string folder)
    {
        var missing = new List<string>();
        foreach (var file in content.Files(folder, "*.json"))
        {
            using var doc = content.Json(file);
            foreach (var (where, text) in Strings(doc.RootElement, "$"))
                if (AssetReference.IsMatch(text) && !content.Exists(text))
                    missing.Add($"{file} {where}: '{text}' is not a file under assets/");
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void Every_sprite_a_record_names_loads_as_a_sprite_with_its_settings()
    {
        // Loading a record resolves its sprites; this walks the loaded records so an unread sprite
        // setting (a bad sidecar) or an image that is not a PNG shows up by the record that names it.
        var problems = new List<string>();
        foreach (var item in content.AllItems)
        {
            foreach (var sprite in item.MainTexture.Append(item.PreviewTexture))
            {
                if (sprite == null) continue;
                if (sprite.Texture.Width <= 0 || sprite.Texture.Height <= 0) problems.Add($"{ShippedContent.Name(item)}: sprite {sprite.Name} is empty");
                if (sprite.PixelsPerUnit is not (50 or 100)) problems.Add($"{ShippedContent.Name(item)}: sprite {sprite.Name} has {sprite.PixelsPerUnit} pixels per unit (50 for clothes, 100 for the head and face)");
            }
        }
        foreach (var catalog in content.Catalogs)
            if (catalog.Preview == null && !ShippedContent.BackSlots.Contains(catalog.SlotID))
                problems.Add($"{catalog.AssetPath}: a tab without an icon");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static IEnumerable<(string Where, string Text)> Strings(JsonElement e, string where)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                yield return (where, e.GetString()!);
                break;
            case JsonValueKind.Array:
                var i = 0;
                foreach (var child in e.EnumerateArray())
                    foreach (var s in Strings(child, $"{where}[{i++}]")) yield return s;
                break;
            case JsonValueKind.Object:
                foreach (var member in e.EnumerateObject())
                    foreach (var s in Strings(member.Value, $"{where}.{member.Name}")) yield return s;
                break;
        }
    }
}
