using System.Numerics;

namespace Engine;

/// <summary>
/// A shake in the x/y plane: the value jumps between <c>vibrato</c> random points around where it
/// was, each roughly opposite the last and closer in as the shake fades, and ends exactly where it
/// started. z is left alone, so sorting by depth does not flicker.
/// </summary>
internal sealed class ShakeChannel(Func<Vector3> getter, Action<Vector3> setter, float strength, int vibrato, RandomSource random)
    : TweenChannel
{
    private readonly int _shakes = Math.Max(1, vibrato);
    private Vector3 _origin;
    private Vector2[] _points = Array.Empty<Vector2>();

    internal override void Capture(bool relative)
    {
        _origin = getter();
        _points = new Vector2[_shakes + 1];
        float angle = random.Range(0f, MathF.PI * 2f);
        for (int i = 1; i < _shakes; i++)
        {
            float fade = 1f - (float)i / _shakes;
            _points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (strength * fade);
            angle += MathF.PI + random.Range(-MathF.PI / 4f, MathF.PI / 4f);
        }
    }

    internal override void CaptureFrom(bool relative) => Capture(relative);

    internal override void Apply(float eased, int loopOffset)
    {
        if (eased >= 1f || eased <= 0f) { setter(_origin); return; }
        float f = eased * _shakes;
        int i = Math.Min((int)f, _shakes - 1);
        var offset = Vector2.Lerp(_points[i], _points[i + 1], f - i);
        setter(_origin + new Vector3(offset.X, offset.Y, 0f));
    }

    internal override float Distance => strength;
}
