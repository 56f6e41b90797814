namespace TarnwickSDK;

/// <summary>The kind of direct banner to load.</summary>
public enum BANNER_TYPE
{
    NORMAL = 0,
    COLLAPSIBLE = 1,
}
