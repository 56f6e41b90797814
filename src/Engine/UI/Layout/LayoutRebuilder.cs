namespace Engine;

/// <summary>Lays a subtree out now, instead of waiting for the frame's layout.</summary>
public static class LayoutRebuilder
{
    /// <summary>Runs the layout groups and fitters of the rectangle and everything under it.</summary>
    public static void ForceRebuild(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var events = World.Find<EventSystem>();
        if (events != null) events.LayoutPass.Run(rect.Node);
        else new LayoutPass().Run(rect.Node);
    }
}
