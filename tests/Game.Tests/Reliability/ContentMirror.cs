namespace RunwayRivals.TestContent;

/// <summary>
/// A content folder again, with some files damaged: every other file is a link to the real one, so making
/// it costs a few folders, not the whole content. Shared by the game tests and the smoke tests.
/// </summary>
public static class ContentMirror
{
    /// <summary>Mirrors <paramref name="source"/> into <paramref name="target"/>; each damaged path gets new bytes, or is left out for null.</summary>
    public static void Write(string source, string target, IReadOnlyDictionary<string, byte[]?> damage)
    {
        Mirror(source, target, damage.Keys.Select(k => k.Split('/')).ToList());
        foreach (var (path, bytes) in damage)
            if (bytes != null) File.WriteAllBytes(Path.Combine(target, path), bytes);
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
