namespace Engine;

/// <summary>Interpolates a value between a start read from the getter and an end value.</summary>
internal sealed class ValueChannel<T, TMath>(Func<T> getter, Action<T> setter, T endValue) : TweenChannel
    where T : struct
    where TMath : struct, ITweenMath<T>
{
    private T _start;
    private T _end;
    private T _change;

    internal override void Capture(bool relative)
    {
        _start = getter();
        _end = relative ? TMath.Add(_start, endValue) : endValue;
        _change = TMath.Subtract(_end, _start);
    }

    internal override void CaptureFrom(bool relative)
    {
        var current = getter();
        _start = relative ? TMath.Add(current, endValue) : endValue;
        _end = current;
        _change = TMath.Subtract(_end, _start);
        setter(_start);
    }

    internal override void Apply(float eased, int loopOffset)
    {
        // start + change * 1 need not equal the end in floats; the end itself is written instead.
        if (loopOffset == 0 && eased == 1f) setter(_end);
        else setter(TMath.Add(_start, TMath.Scale(_change, eased + loopOffset)));
    }

    internal override float Distance => TMath.Length(_change);
}
