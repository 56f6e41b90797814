using System.Numerics;

namespace Engine;

/// <summary>
/// A rectangle of a texture drawn as a quad: pixel rectangle, pivot (0..1 from the bottom left),
/// pixels per world unit (100 in this game) and a nine-slice border in pixels (left, bottom, right, top).
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, Rect? rect = null, Vector2? pivot = null, float pixelsPerUnit = 100f,
                  Vector4 border = default, string? name = null)
    {
        Texture = texture;
        Rect = rect ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Name = name ?? texture.Name;
        var size = WorldSize;
        LocalBounds = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
    }

    public string Name { get; set; }
    public Texture2D Texture { get; }

    /// <summary>Pixel rectangle inside the texture (y from the top of the image).</summary>
    public Rect Rect { get; }

    /// <summary>Normalised pivot, (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice border in pixels: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>Local-space rectangle of the quad, pivot at the origin. Worked out once: the render lists ask
    /// for it for every visible renderer every frame, and nothing it depends on can change.</summary>
    public Rect LocalBounds { get; }

    public override string ToString() => $"Sprite({Name})";
}
