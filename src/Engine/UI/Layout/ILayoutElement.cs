namespace Engine;

/// <summary>
/// A component that tells layout groups and size fitters how big its node wants to be.
/// A negative value means "no opinion". Among the elements of one node, the highest priority with an opinion wins.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }
}
