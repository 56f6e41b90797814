using System.Numerics;

namespace Corvane;

/// <summary>One entry of an item's placement undo history.</summary>
public sealed class StepSnapShot
{
    public Vector3 Position;
    public Vector3 Rotation;
    public Vector3 Scale;
}
