using System.Numerics;

namespace Engine;

/// <summary>A raycast target as the last canvas pass saw it: where it is and what clips it.</summary>
internal readonly record struct RaycastCandidate(Graphic Graphic, Matrix3x2 CanvasToLocal, Rect LocalRect, Rect Clip, bool HasClip, int Depth)
{
    /// <summary>Whether the point (canvas units and screen pixels of the same place) hits the target.</summary>
    public bool Hits(Vector2 canvasPoint, Vector2 screenPoint)
    {
        if (HasClip && (Clip.Width <= 0 || Clip.Height <= 0 || !Clip.Contains(screenPoint))) return false;
        return LocalRect.Contains(Vector2.Transform(canvasPoint, CanvasToLocal));
    }
}
