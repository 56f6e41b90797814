namespace Engine;

/// <summary>
/// A registered node-tree factory ("prefab"): the builder makes the tree and wires the
/// components' fields; instantiating runs the builder detached, then brings the tree to life.
/// </summary>
public sealed class Template
{
    private readonly Func<Node> _build;

    public Template(string path, Func<Node> build)
    {
        Path = path;
        _build = build;
    }

    /// <summary>Registry path, e.g. "Popups/MatchingPopup".</summary>
    public string Path { get; }

    public string Name => System.IO.Path.GetFileName(Path);

    /// <summary>Builds a fresh tree under <paramref name="parent"/> (or as a scene root); Awake/OnEnable run after wiring.</summary>
    public Node Instantiate(Node? parent = null)
    {
        Node root;
        using (Node.BeginDetached()) root = _build();
        if (parent != null) root.SetParent(parent, false);
        else World.Require.ActiveScene.AddRoot(root);
        return root;
    }

    /// <summary>Instantiates and returns the component of the root.</summary>
    public T Instantiate<T>(Node? parent = null) where T : class =>
        Instantiate(parent).GetComponent<T>() ?? throw new InvalidOperationException($"template '{Path}' has no {typeof(T).Name} on its root");
}

/// <summary>Templates of one runtime by path.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Template> _byPath = new(StringComparer.Ordinal);

    public Template Register(string path, Func<Node> build)
    {
        var t = new Template(path, build);
        _byPath[path] = t;
        return t;
    }

    public Template? Get(string path) => _byPath.TryGetValue(path, out var t) ? t : null;

    /// <summary>Templates directly under a folder, by name.</summary>
    public IEnumerable<Template> Under(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        return _byPath.Values.Where(t => t.Path.StartsWith(prefix, StringComparison.Ordinal)
                                         && !t.Path.AsSpan(prefix.Length).Contains('/'))
                             .OrderBy(t => t.Name, StringComparer.Ordinal);
    }
}
