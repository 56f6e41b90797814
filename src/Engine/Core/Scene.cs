namespace Engine;

/// <summary>A loaded scene: an ordered list of root nodes.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>Name the scene was registered with.</summary>
    public string Name { get; }

    /// <summary>Index the scene was registered under; -1 for the persistent scene.</summary>
    public int BuildIndex { get; }

    internal List<Node> RootList { get; } = new();
    /// <summary>Root nodes in order.</summary>
    public IReadOnlyList<Node> Roots => RootList;

    internal void AddRoot(Node node)
    {
        if (node.Scene == this && RootList.Contains(node)) return;
        bool wasActive = node.ActiveInHierarchy;
        node.SetSceneRecursive(this);
        RootList.Add(node);
        World.Current?.MarkTreeChanged();
        // A detached tree (a template just built) comes alive when it joins a scene.
        if (!wasActive && node.ActiveInHierarchy) node.ActivateFromScene();
    }

    internal void RemoveRoot(Node node)
    {
        RootList.Remove(node);
        World.Current?.MarkTreeChanged();
    }

    internal int IndexOfRoot(Node node) => RootList.IndexOf(node);

    /// <summary>First node in the scene (any depth) with the name.</summary>
    public Node? Find(string name)
    {
        foreach (var r in RootList)
        {
            if (r.Name == name) return r;
            var hit = r.FindDeep(name);
            if (hit != null) return hit;
        }
        return null;
    }
}
