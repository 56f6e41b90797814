namespace Engine;

/// <summary>
/// Fades, locks or makes click-through a whole subtree. Alphas of nested groups multiply;
/// a group that ignores parent groups starts afresh.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity of everything under the node, 0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0 : MathUtil.Clamp01(value);
    }

    /// <summary>When false, buttons and fields under the node do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, ray casts pass through everything under the node.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Do not combine with groups further up.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether every group from the node up allows interaction.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            bool stop = false;
            var comps = n.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup { Enabled: true, IsDestroyed: false } g) continue;
                if (!g.Interactable) return false;
                stop |= g.IgnoreParentGroups;
            }
            if (stop) return true;
        }
        return true;
    }
}
