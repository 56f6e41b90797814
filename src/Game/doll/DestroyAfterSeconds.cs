using Engine;

namespace Corvane;

/// <summary>
/// Destroys its node once the given game seconds have passed since it was added: the doll's one-shot
/// sparkles clean themselves up this way, whichever doll spawned them and wherever they sit.
/// </summary>
public sealed class DestroyAfterSeconds : Component
{
    private double _bornAt = double.NaN;

    /// <summary>Game seconds the node lives.</summary>
    public float Seconds { get; set; } = 1f;

    /// <summary>Adds the timer to a node.</summary>
    public static DestroyAfterSeconds On(Node node, float seconds)
    {
        var timer = node.AddComponent<DestroyAfterSeconds>();
        timer.Seconds = seconds;
        return timer;
    }

    protected override void Awake() => _bornAt = Time.TimeSinceStart;

    protected override void Update()
    {
        if (double.IsNaN(_bornAt)) _bornAt = Time.TimeSinceStart;
        // The same small tolerance as timed waits, so 60 frames of 1/60 s count as one second.
        if (Time.TimeSinceStart + 1e-5 >= _bornAt + Seconds) Node.Destroy(Node);
    }
}
