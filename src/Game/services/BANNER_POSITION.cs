namespace TarnwickSDK;

/// <summary>Where a banner sits on the screen.</summary>
public enum BANNER_POSITION
{
    TOP = 0,
    BOTTOM = 1,
}
