using System.Numerics;

namespace Engine;

/// <summary>
/// A punch: the value swings around where it was towards <c>punch</c> and back, the swings dying
/// away linearly, and ends exactly where it started. <c>vibrato</c> is the number of swings;
/// <c>elasticity</c> (0..1) scales the swings to the opposite side (0 never passes the start).
/// </summary>
internal sealed class PunchChannel(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, int vibrato, float elasticity)
    : TweenChannel
{
    private readonly int _swings = Math.Max(1, vibrato);
    private readonly float _elasticity = Math.Clamp(elasticity, 0f, 1f);
    private Vector3 _origin;

    internal override void Capture(bool relative) => _origin = getter();

    // A punch has no "from": it always starts and ends at the current value.
    internal override void CaptureFrom(bool relative) => Capture(relative);

    internal override void Apply(float eased, int loopOffset)
    {
        if (eased >= 1f) { setter(_origin); return; }
        float swing = MathF.Sin(MathF.PI * _swings * eased);
        if (swing < 0f) swing *= _elasticity;
        setter(_origin + punch * (swing * (1f - eased)));
    }

    internal override float Distance => punch.Length();
}
