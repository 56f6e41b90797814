namespace Engine;

/// <summary>
/// Names of the 32 render layers. The runtime knows the usual built-in names; the game registers
/// its own (the makeup layers) at start. The table is shared by every runtime of the process.
/// </summary>
public static class Layers
{
    /// <summary>Number of render layers.</summary>
    public const int Count = 32;

    /// <summary>A culling or query mask with every layer set.</summary>
    public const int AllMask = ~0;

    private static readonly object _lock = new();
    private static readonly string?[] _names = new string?[Count];

    static Layers()
    {
        _names[0] = "Default";
        _names[1] = "TransparentFX";
        _names[2] = "Ignore Raycast";
        _names[4] = "Water";
        _names[5] = "UI";
    }

    /// <summary>Gives a layer a name. Registering the same pair again is harmless; a clash throws.</summary>
    public static void Register(string name, int layer)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (layer < 0 || layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), "layers are 0..31");
        lock (_lock)
        {
            var current = _names[layer];
            if (current == name) return;
            if (current != null)
                throw new ArgumentException($"layer {layer} is already named '{current}'");
            for (int i = 0; i < Count; i++)
                if (_names[i] == name) throw new ArgumentException($"layer name '{name}' is already layer {i}");
            _names[layer] = name;
        }
    }

    /// <summary>The layer with this name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        lock (_lock)
        {
            for (int i = 0; i < Count; i++)
                if (_names[i] == name) return i;
        }
        return -1;
    }

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public static string LayerToName(int layer)
    {
        if (layer < 0 || layer >= Count) return "";
        lock (_lock) return _names[layer] ?? "";
    }

    /// <summary>A mask with the named layers set; unknown names are ignored.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>True when the mask includes the layer.</summary>
    public static bool MaskContains(int mask, int layer) => layer >= 0 && layer < Count && (mask & (1 << layer)) != 0;
}
