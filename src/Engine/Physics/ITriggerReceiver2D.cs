namespace Engine;

/// <summary>
/// A component that hears the 2D trigger messages of its node's colliders: entering and leaving
/// another collider's area. Components without it hear nothing of triggers.
/// </summary>
public interface ITriggerReceiver2D
{
    /// <summary>A collider of this node began to overlap <paramref name="other"/>.</summary>
    void OnTriggerEnter2D(Collider2D other);

    /// <summary>A collider of this node stopped overlapping <paramref name="other"/> (or one of them went away).</summary>
    void OnTriggerExit2D(Collider2D other);
}
