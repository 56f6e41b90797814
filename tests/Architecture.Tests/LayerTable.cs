namespace Architecture.Tests;

/// <summary>
/// Which folders each folder of a source tree may use: the folders its entry names and, through
/// them, everything those may use. A folder always uses itself.
/// </summary>
public sealed class LayerTable(IReadOnlyDictionary<string, string[]> uses)
{
    /// <summary>The folders the table places.</summary>
    public IEnumerable<string> Folders => uses.Keys;

    /// <summary>Every folder <paramref name="folder"/> may use, itself included.</summary>
    public IReadOnlySet<string> Reach(string folder)
    {
        var reach = new HashSet<string>(StringComparer.Ordinal) { folder };
        var todo = new Stack<string>();
        todo.Push(folder);
        while (todo.Count > 0)
            foreach (var next in uses.TryGetValue(todo.Pop(), out var direct) ? direct : [])
                if (reach.Add(next)) todo.Push(next);
        return reach;
    }

    /// <summary>Chains of the table that come back to where they started ("A → B → A"); none in a layer order.</summary>
    public IEnumerable<string> Cycles() =>
        uses.Keys.Where(f => uses[f].Any(next => Reach(next).Contains(f)))
                 .Select(f => $"{f} → {string.Join(", ", uses[f].Where(next => Reach(next).Contains(f)))} → … → {f}");

    /// <summary>Entries that name a folder the table does not place.</summary>
    public IEnumerable<string> UnknownNames() =>
        uses.SelectMany(e => e.Value.Where(v => !uses.ContainsKey(v)).Select(v => $"{e.Key} names {v}"));

    /// <summary>The uses the table does not allow, one line each, naming the file and the edge.</summary>
    public IEnumerable<string> Violations(SourceTree tree) =>
        tree.Uses.Where(u => !uses.ContainsKey(u.Folder) || !Reach(u.Folder).Contains(u.TypeFolder))
                 .Select(u => u.ToString());
}
