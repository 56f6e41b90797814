using System.Collections;
using System.Numerics;

namespace Engine.Benchmarks;

// Small behaviours of the kind a game scene is full of: each does a little work every Update.

/// <summary>Turns its node about z at a steady speed.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond = 45f;

    protected override void Update()
    {
        var e = Node.LocalEulerAngles;
        Node.LocalEulerAngles = e with { Z = (e.Z + DegreesPerSecond * Time.DeltaTime) % 360f };
    }
}

/// <summary>Bobs its node up and down about where it started.</summary>
public sealed class Bobber : Component
{
    public float Amplitude = 0.05f;
    public float Frequency = 1.5f;
    private Vector3 _home;

    protected override void Start() => _home = Node.LocalPosition;

    protected override void Update() =>
        Node.LocalPosition = _home + new Vector3(0f, Amplitude * MathF.Sin(Time.TimeSinceStart * Frequency * MathF.Tau), 0f);
}

/// <summary>Pulses the tint of the renderer beside it.</summary>
public sealed class Glow : Component
{
    private SpriteRenderer? _renderer;
    private float _phase;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (_renderer == null) return;
        _phase += Time.DeltaTime;
        float k = 0.85f + 0.15f * MathF.Sin(_phase * 4f);
        _renderer.Color = new Color(k, k, 1f, 1f);
    }
}

/// <summary>Keeps a running score that a label would show: reads state, touches no transform.</summary>
public sealed class Scorekeeper : Component
{
    public int Score { get; private set; }
    private float _accumulated;

    protected override void Update()
    {
        _accumulated += Time.DeltaTime * 10f;
        if (_accumulated >= 1f)
        {
            int whole = (int)_accumulated;
            Score += whole;
            _accumulated -= whole;
        }
    }
}

/// <summary>Hosts endless coroutines with every kind of wait the game uses; each counts its resumptions.</summary>
public sealed class RoutineHost : Component
{
    public int Resumes { get; private set; }

    /// <summary>Resumes every frame.</summary>
    public IEnumerator EveryFrame()
    {
        while (true)
        {
            Resumes++;
            yield return null;
        }
    }

    /// <summary>Resumes every <paramref name="seconds"/> of game time (the wait is made once, as careful code does).</summary>
    public IEnumerator Every(float seconds)
    {
        var wait = new WaitForSeconds(seconds);
        while (true)
        {
            yield return wait;
            Resumes++;
        }
    }

    /// <summary>Waits on a condition that comes true every <paramref name="frames"/> frames.</summary>
    public IEnumerator UntilFrames(int frames)
    {
        int due = 0;
        var until = new WaitUntil(() => Time.FrameCount >= due);
        while (true)
        {
            due = Time.FrameCount + frames;
            yield return until;
            Resumes++;
        }
    }
}
