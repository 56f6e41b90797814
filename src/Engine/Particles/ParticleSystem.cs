using System.Numerics;

namespace Engine;

/// <summary>
/// A simple emitter of sprite particles: a burst when it starts (and at each loop), a steady
/// rate while it emits, start values drawn from ranges, gravity, and size and alpha that move
/// from a start to an end multiplier over each particle's life. It simulates in its Update;
/// randomness comes from its own seeded source, so an effect replays the same under one seed.
/// Without a <see cref="Sprite"/> it simulates but draws nothing.
/// </summary>
public sealed partial class ParticleSystem : Component, IRenderable
{
    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private RandomSource? _random;
    private int? _randomSeed;
    private float _duration = 1f;
    private bool _playing;
    private bool _emitting;
    private bool _burstPending;
    private bool _stopActionArmed;
    private float _elapsed;
    private float _emitCarry;

    // ---- look ----

    /// <summary>The picture each particle shows.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Material to draw with; null means the default sprite material.</summary>
    public Material? Material { get; set; }

    /// <summary>Draw order among sprites of the same sorting layer.</summary>
    public int SortingOrder { get; set; }
    /// <summary>Coarse draw order, as for sprite renderers.</summary>
    public int SortingLayer { get; set; }

    // ---- playback ----

    /// <summary>Seconds one emission cycle lasts.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), "duration must be positive");
            _duration = value;
        }
    }

    /// <summary>Start a new cycle (with its burst) when one ends, instead of stopping emission.</summary>
    public bool Looping { get; set; }

    /// <summary>Play whenever the component becomes enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Use real time, so the effect runs while the game time scale is 0.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>What happens to the node once the system has stopped and its last particle died.</summary>
    public ParticleStopAction StopAction { get; set; }

    /// <summary>Whether particles stay behind or travel with the emitter.</summary>
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.World;

    // ---- emission ----

    /// <summary>Particles emitted at once when a cycle starts.</summary>
    public int BurstCount { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Live particles beyond this are not emitted.</summary>
    public int MaxParticles { get; set; } = 200;

    /// <summary>Seconds a particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>Initial speed in world units per second.</summary>
    public FloatRange StartSpeed { get; set; } = 1f;

    /// <summary>Initial size in world units.</summary>
    public FloatRange StartSize { get; set; } = 0.2f;

    /// <summary>Initial rotation about z in degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Colour of a new particle.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Acceleration in world units per second squared (e.g. (0, -9.8) to fall).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Where particles are born and which way they fly.</summary>
    public ParticleShape Shape { get; set; } = ParticleShape.Point;

    /// <summary>Radius of the circle shape, or the width across which a cone emits.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Half-angle in degrees of the cone around the emitter's up direction.</summary>
    public float ConeAngle { get; set; } = 25f;

    // ---- over lifetime ----

    /// <summary>Size multiplier at birth.</summary>
    public float SizeOverLifeStart { get; set; } = 1f;
    /// <summary>Size multiplier at death.</summary>
    public float SizeOverLifeEnd { get; set; } = 1f;
    /// <summary>Alpha multiplier at birth.</summary>
    public float AlphaOverLifeStart { get; set; } = 1f;
    /// <summary>Alpha multiplier at death.</summary>
    public float AlphaOverLifeEnd { get; set; } = 1f;

    /// <summary>Seed of this system's randomness; unset, one is drawn from the runtime's seed.</summary>
    public int? RandomSeed
    {
        get => _randomSeed;
        set
        {
            _randomSeed = value;
            _random = value is int seed ? new RandomSource(seed) : null;
        }
    }

    // ---- state ----

    /// <summary>Between Play and Stop, or until a non-looping system has emitted its cycle and its last particle died.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Still producing new particles.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Playing or with particles still alive.</summary>
    public bool IsAlive => _playing || _count > 0;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float ElapsedTime => _elapsed;

    /// <summary>Number of live particles.</summary>
    public int ParticleCount => _count;

    /// <summary>The live particles, oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    /// <summary>A position in simulation space to world space.</summary>
    public Vector3 ToWorld(Vector3 position) =>
        SimulationSpace == ParticleSimulationSpace.World ? position : Node.TransformPoint(position);

    /// <summary>Starts emitting (the burst goes out with the next simulation step); a playing system goes on.</summary>
    public void Play()
    {
        if (_playing && _emitting) return;
        _playing = true;
        _emitting = true;
        _burstPending = true;
        _stopActionArmed = true;
        _elapsed = 0;
        _emitCarry = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _emitting = false;
        _burstPending = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && _count < MaxParticles; i++) Spawn();
    }

    /// <summary>Advances the simulation by <paramref name="seconds"/> (the system's Update does this each frame).</summary>
    public void Simulate(float seconds)
    {
        if (!(seconds > 0)) seconds = 0;
        Age(seconds);
        if (_emitting) EmitFor(seconds);
        if (_playing && !_emitting && _count == 0) _playing = false;
        if (!_playing && _count == 0 && _stopActionArmed)
        {
            _stopActionArmed = false;
            RunStopAction();
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop(clear: true);
        _stopActionArmed = false;
    }

    protected internal override void Update()
    {
        var time = World.Get<TimeState>();
        Simulate(UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
    }

    private void Age(float dt)
    {
        int kept = 0;
        var gravity = new Vector3(Gravity, 0);
        for (int i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            Evaluate(ref p);
            _particles[kept++] = p;
        }
        _count = kept;
    }

    private void EmitFor(float dt)
    {
        if (_burstPending)
        {
            _burstPending = false;
            Emit(BurstCount);
        }
        // A non-looping cycle emits at its rate only for the time left in the cycle.
        float active = Looping ? dt : MathF.Min(dt, _duration - _elapsed);
        _emitCarry += MathF.Max(0, EmissionRate) * active;
        // Rounding in the frame times must not lose the last particle of a cycle.
        int due = (int)(_emitCarry + 1e-4f);
        _emitCarry = MathF.Max(0, _emitCarry - due);
        Emit(due);

        _elapsed += dt;
        if (_elapsed < _duration) return;
        if (Looping)
        {
            _elapsed %= _duration;
            _burstPending = true;
        }
        else
        {
            _elapsed = _duration;
            _emitting = false;
        }
    }

    private void Spawn()
    {
        var random = _random ??= new RandomSource(World.Find<RenderWorld>()?.NextParticleSeed() ?? 0);
        if (_particles.Length <= _count)
            Array.Resize(ref _particles, Math.Min(Math.Max(8, _particles.Length * 2), Math.Max(MaxParticles, 1)));

        Vector2 offset, direction;
        switch (Shape)
        {
            case ParticleShape.Circle:
            {
                float theta = random.Range(0f, MathF.Tau);
                float r = ShapeRadius * MathF.Sqrt(random.Value);
                direction = new Vector2(MathF.Cos(theta), MathF.Sin(theta));
                offset = direction * r;
                break;
            }
            case ParticleShape.Cone:
            {
                float angle = (90f + random.Range(-ConeAngle, ConeAngle)) * MathUtil.Deg2Rad;
                direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                offset = new Vector2(ShapeRadius == 0 ? 0 : random.Range(-ShapeRadius, ShapeRadius), 0);
                break;
            }
            default:
            {
                float theta = random.Range(0f, MathF.Tau);
                direction = new Vector2(MathF.Cos(theta), MathF.Sin(theta));
                offset = Vector2.Zero;
                break;
            }
        }

        Vector3 position;
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            // The emitter's rotation about z turns the shape; particles then live in world space.
            float spin = Node.EulerAngles.Z * MathUtil.Deg2Rad;
            offset = Rotate(offset, spin);
            direction = Rotate(direction, spin);
            position = Node.Position + new Vector3(offset, 0);
        }
        else
        {
            position = new Vector3(offset, 0);
        }

        var p = new Particle
        {
            Position = position,
            Velocity = new Vector3(direction * StartSpeed.Sample(random), 0),
            Lifetime = StartLifetime.Sample(random),
            StartSize = StartSize.Sample(random),
            Rotation = StartRotation.Sample(random),
            StartColor = StartColor,
        };
        Evaluate(ref p);
        _particles[_count++] = p;
    }

    private void Evaluate(ref Particle p)
    {
        float t = p.NormalizedAge;
        p.Size = p.StartSize * MathUtil.LerpUnclamped(SizeOverLifeStart, SizeOverLifeEnd, t);
        float alpha = p.StartColor.A * MathUtil.LerpUnclamped(AlphaOverLifeStart, AlphaOverLifeEnd, t);
        p.Color = p.StartColor.WithAlpha(MathUtil.Clamp01(alpha));
    }

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    private void RunStopAction()
    {
        switch (StopAction)
        {
            case ParticleStopAction.Disable: Node.SetActive(false); break;
            case ParticleStopAction.Destroy: Node.Destroy(Node); break;
        }
    }
}
