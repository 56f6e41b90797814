using System.Numerics;
using Engine;

namespace Corvane;

// The zones of the face a makeup brush must touch: trigger rectangles tagged by brush, in the face group.
public sealed partial class ModelController
{
    /// <summary>A zone of the face: the tag its brush looks for, and its centre and size in doll units from the doll's origin.</summary>
    public readonly record struct FaceZone(string Tag, Vector2 Centre, Vector2 Size);

    /// <summary>
    /// The four zones as the content lays them on its doll (face at y 15.7, axis at x -0.2): the lids above the
    /// eyes, the lash line, the cheeks and the mouth. A doll built without zones of its own gets these.
    /// </summary>
    public static readonly IReadOnlyList<FaceZone> DefaultFaceZones =
    [
        new(EyeShadowItem.ZONE_TAG, new Vector2(-0.2f, 16.26f), new Vector2(2.03f, 0.52f)),
        new(EyeSlashItem.ZONE_TAG, new Vector2(-0.2f, 16.17f), new Vector2(2.03f, 0.41f)),
        new(BlushItem.ZONE_TAG, new Vector2(-0.2f, 15.82f), new Vector2(1.97f, 0.26f)),
        new(LipStickItem.ZONE_TAG, new Vector2(-0.2f, 14.84f), new Vector2(0.75f, 0.41f)),
    ];

    /// <summary>Where the dashed guide on the lips sits on a doll built without a place of its own for it.</summary>
    public static readonly Vector3 DefaultDashlinePosition = new(-0.2f, 14.83f, 0f);

    /// <summary>The tagged trigger zones of this doll, in the order they were built.</summary>
    public IReadOnlyList<BoxCollider2D> FaceZoneColliders => _faceZones;

    internal List<BoxCollider2D> _faceZones = new();

    /// <summary>Puts the tagged trigger zones in the face group; <paramref name="face"/> sits at <paramref name="faceAt"/> on the doll.</summary>
    internal static List<BoxCollider2D> AddFaceZones(Node face, Vector3 faceAt, IReadOnlyList<FaceZone> zones)
    {
        var colliders = new List<BoxCollider2D>();
        foreach (var zone in zones)
        {
            var node = new Node("Zone" + zone.Tag, face) { Tag = zone.Tag, LocalPosition = new Vector3(zone.Centre, 0f) - faceAt };
            var box = node.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            box.Size = zone.Size;
            colliders.Add(box);
        }
        return colliders;
    }
}
