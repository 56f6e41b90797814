using System.Numerics;

namespace Engine;

/// <summary>Tweens of a node's transform; each has the node as its target. Rotations run through the Euler
/// values given (0 to 360 is a full turn), not the shortest way.</summary>
public static class NodeTweenExtensions
{
    /// <summary>Moves the world position.</summary>
    public static Tweener DoMove(this Node node, Vector3 endValue, float duration) =>
        Tweening.To(() => node.Position, v => node.Position = v, endValue, duration).SetTarget(node);

    public static Tweener DoMoveX(this Node node, float endValue, float duration) =>
        Tweening.To(() => node.Position.X, x => node.Position = node.Position with { X = x }, endValue, duration).SetTarget(node);

    public static Tweener DoMoveY(this Node node, float endValue, float duration) =>
        Tweening.To(() => node.Position.Y, y => node.Position = node.Position with { Y = y }, endValue, duration).SetTarget(node);

    /// <summary>Moves the position relative to the parent.</summary>
    public static Tweener DoLocalMove(this Node node, Vector3 endValue, float duration) =>
        Tweening.To(() => node.LocalPosition, v => node.LocalPosition = v, endValue, duration).SetTarget(node);

    public static Tweener DoLocalMoveX(this Node node, float endValue, float duration) =>
        Tweening.To(() => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, endValue, duration).SetTarget(node);

    public static Tweener DoLocalMoveY(this Node node, float endValue, float duration) =>
        Tweening.To(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, endValue, duration).SetTarget(node);

    /// <summary>Scales the local scale.</summary>
    public static Tweener DoScale(this Node node, Vector3 endValue, float duration) =>
        Tweening.To(() => node.LocalScale, v => node.LocalScale = v, endValue, duration).SetTarget(node);

    /// <summary>Scales uniformly to the same value on every axis.</summary>
    public static Tweener DoScale(this Node node, float endValue, float duration) =>
        node.DoScale(new Vector3(endValue), duration);

    public static Tweener DoScaleX(this Node node, float endValue, float duration) =>
        Tweening.To(() => node.LocalScale.X, x => node.LocalScale = node.LocalScale with { X = x }, endValue, duration).SetTarget(node);

    public static Tweener DoScaleY(this Node node, float endValue, float duration) =>
        Tweening.To(() => node.LocalScale.Y, y => node.LocalScale = node.LocalScale with { Y = y }, endValue, duration).SetTarget(node);

    /// <summary>Rotates the world rotation to Euler degrees.</summary>
    public static Tweener DoRotate(this Node node, Vector3 eulerDegrees, float duration) =>
        Tweening.To(() => node.EulerAngles, v => node.EulerAngles = v, eulerDegrees, duration).SetTarget(node);

    /// <summary>Rotates the local rotation to Euler degrees.</summary>
    public static Tweener DoLocalRotate(this Node node, Vector3 eulerDegrees, float duration) =>
        Tweening.To(() => node.LocalEulerAngles, v => node.LocalEulerAngles = v, eulerDegrees, duration).SetTarget(node);

    /// <summary>Punches the local scale towards scale + <paramref name="punch"/> and back, in
    /// <paramref name="vibrato"/> dying swings; <paramref name="elasticity"/> 0..1 scales the swings below the start.</summary>
    public static Tweener DoPunchScale(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweening.Punch(() => node.LocalScale, v => node.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(node);

    /// <summary>Shakes the local position in x and y, at most <paramref name="strength"/> away, fading out over
    /// <paramref name="vibrato"/> shakes, and puts it back.</summary>
    public static Tweener DoShakePosition(this Node node, float duration, float strength, int vibrato = 10) =>
        Tweening.Shake(() => node.LocalPosition, v => node.LocalPosition = v, duration, strength, vibrato).SetTarget(node);
}
