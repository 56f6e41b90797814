namespace Engine;

/// <summary>Finding components across the loaded scenes (persistent scene first).</summary>
public static class Objects
{
    /// <summary>The first component of the type in tree order, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var world = World.Current;
        if (world == null) return null;
        foreach (var root in world.AllRoots())
        {
            var c = root.GetComponentInChildren<T>(includeInactive);
            if (c != null && (includeInactive || root.ActiveInHierarchy)) return c;
        }
        return null;
    }

    /// <summary>Every component of the type in tree order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        var world = World.Current;
        if (world == null) return result;
        foreach (var root in world.AllRoots())
            result.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return result;
    }
}
