using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// Keeps a sprite behind everything a camera sees and just covering its view, whatever the camera's size and
/// position: the screen background, drawn by the world camera so that the dolls stand in front of it.
/// </summary>
public sealed class CameraBackdrop : Component
{
    /// <summary>Sorting order of the backdrop: below every doll layer.</summary>
    public const int SORTING_ORDER = -100;

    // A little larger than the view, so a zoom that moves on after this frame's fit never shows an edge.
    private const float MARGIN = 1.03f;

    internal Camera? _camera;
    internal SpriteRenderer? _renderer;

    protected override void LateUpdate() => Fit();

    /// <summary>Scales and places the sprite to cover the camera's view now.</summary>
    public void Fit()
    {
        var camera = _camera;
        var renderer = _renderer;
        if (camera == null || renderer == null || camera.IsDestroyed || renderer.Sprite == null) return;
        var world = renderer.Sprite.WorldSize;
        if (world.X <= 0 || world.Y <= 0) return;
        float height = camera.OrthographicSize * 2f;
        float width = height * camera.Aspect;
        float scale = MathF.Max(width / world.X, height / world.Y) * MARGIN;
        var at = camera.Node.Position;
        renderer.Node.Position = new Vector3(at.X, at.Y, at.Z + 20f);
        renderer.Node.LocalScale = new Vector3(scale, scale, 1f);
    }
}
