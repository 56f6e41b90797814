using System.Numerics;

namespace Corvane;

/// <summary>A further item drawn as a child of its parent item, placed by these values instead of its own.</summary>
public sealed class AttachmentInfo
{
    /// <summary>The attached item; drawn with its own sprites, colour, catalog layer and offset.</summary>
    public ItemSO? ItemData;

    /// <summary>Local position under the parent item.</summary>
    public Vector3 Position;

    /// <summary>Local rotation, Euler degrees.</summary>
    public Vector3 Rotation;

    /// <summary>Local scale.</summary>
    public Vector3 Scale = Vector3.One;
}
