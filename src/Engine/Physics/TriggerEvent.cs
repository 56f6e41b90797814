namespace Engine;

/// <summary>An enter or exit between two colliders, waiting to be sent.</summary>
internal readonly record struct TriggerEvent(Collider2D A, Collider2D B, bool Enter);
