namespace Game.Tests.Reliability;

/// <summary>
/// A copy of the game's content with files damaged: every other file is a link to the real one, so
/// making it costs a few folders, not the whole content.
/// </summary>
public static class DamagedContent
{
    /// <summary>A content folder where each path maps to new bytes, or null for a file taken away.</summary>
    public static string With(IReadOnlyDictionary<string, byte[]?> damage)
    {
        var root = Path.Combine(Path.GetTempPath(), "runway-rivals-tests", "content-" + Guid.NewGuid().ToString("N"));
        Mirror(GameHarness.AssetsRoot, root, damage.Keys.Select(k => k.Split('/')).ToList());
        foreach (var (path, bytes) in damage)
            if (bytes != null) File.WriteAllBytes(Path.Combine(root, path), bytes);
        return root;
    }

    // Folders on a damaged file's way are made for real; everything else is linked.
    private static void Mirror(string source, string target, List<string[]> damaged)
    {
        Directory.CreateDirectory(target);
        foreach (var entry in Directory.EnumerateFileSystemEntries(source))
        {
            var name = Path.GetFileName(entry);
            var below = damaged.Where(d => d[0] == name).ToList();
            if (below.Count == 0) File.CreateSymbolicLink(Path.Combine(target, name), entry);
            else if (below.Any(d => d.Length > 1)) Mirror(entry, Path.Combine(target, name), below.Where(d => d.Length > 1).Select(d => d[1..]).ToList());
        }
    }
}
