using System.Numerics;

namespace Engine;

/// <summary>Static view of the current runtime's 2D trigger world, for game code.</summary>
public static class Physics2D
{
    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = Layers.AllMask;

    private static Physics2DWorld World => Engine.World.Get<Physics2DWorld>();

    /// <summary>The first collider containing the world point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => World.OverlapPoint(point, layerMask);

    /// <summary>Every collider containing the world point, in enabling order.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        var list = new List<Collider2D>();
        World.OverlapPointAll(point, list, layerMask);
        return list.ToArray();
    }

    /// <summary>The nearest collider along a ray; a zero direction hits what lies at the origin.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
                                       int layerMask = AllLayers) =>
        World.Raycast(origin, direction, distance, layerMask);

    /// <summary>
    /// What lies under a screen point (pixels, y down) seen through a camera: the ray from the camera
    /// through the pointer, which for an orthographic camera is a point query at the world point.
    /// </summary>
    public static RaycastHit2D RaycastFromScreen(Camera camera, Vector2 screenPx, int layerMask = AllLayers)
    {
        var w = camera.ScreenToWorldPoint(new Vector3(screenPx, 0));
        return World.Raycast(new Vector2(w.X, w.Y), Vector2.Zero, float.PositiveInfinity, layerMask);
    }
}
