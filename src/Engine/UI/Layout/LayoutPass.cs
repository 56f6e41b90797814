namespace Engine;

/// <summary>
/// Runs the layout groups and size fitters of a subtree: for each axis (horizontal first), the groups
/// compute their sizes deepest first, then fitters and groups set sizes and positions outermost first.
/// </summary>
internal sealed class LayoutPass
{
    private readonly List<Component> _controllers = new();
    private bool _running;

    public void Run(Node root)
    {
        if (_running)
        {
            // A rebuild asked for from inside a rebuild runs on its own list.
            new LayoutPass().Run(root);
            return;
        }
        _running = true;
        try
        {
            _controllers.Clear();
            Collect(root);
            if (_controllers.Count == 0) return;
            foreach (var c in _controllers)
                if (c is LayoutGroup g) g.GatherChildren();
            for (int axis = 0; axis < 2; axis++)
            {
                for (int i = _controllers.Count - 1; i >= 0; i--)
                    if (_controllers[i] is LayoutGroup g) g.CalculateLayout(axis);
                foreach (var c in _controllers)
                {
                    if (c is ContentSizeFitter f) f.SetLayout(axis);
                    else ((LayoutGroup)c).SetLayout(axis);
                }
            }
        }
        finally
        {
            _controllers.Clear();
            _running = false;
        }
    }

    // Pre-order over active nodes; on one node the fitter sizes the node before its group places the children.
    private void Collect(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ContentSizeFitter { Enabled: true, IsDestroyed: false } f) _controllers.Add(f);
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutGroup { Enabled: true, IsDestroyed: false } g) _controllers.Add(g);
        for (int i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i));
    }
}
