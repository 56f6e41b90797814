using System.Numerics;
using Engine;

namespace Corvane;

// The zones of the face a makeup brush must touch: trigger rectangles tagged by brush, on the face node.
public sealed partial class ModelController
{
    /// <summary>A zone of the face: the tag its brush looks for, and its centre and size in doll units from the face anchor.</summary>
    public readonly record struct FaceZone(string Tag, Vector2 Centre, Vector2 Size);

    /// <summary>
    /// The four zones, laid on the face of the body sprites: the lids above the eyes, the lash line, the
    /// cheeks and the mouth. The face anchor sits just under the eyes.
    /// </summary>
    public static readonly IReadOnlyList<FaceZone> FaceZones =
    [
        new(EyeShadowItem.ZONE_TAG, new Vector2(0f, 0.42f), new Vector2(1.1f, 0.2f)),
        new(EyeSlashItem.ZONE_TAG, new Vector2(0f, 0.3f), new Vector2(1.1f, 0.14f)),
        new(BlushItem.ZONE_TAG, new Vector2(0f, -0.05f), new Vector2(1.2f, 0.3f)),
        new(LipStickItem.ZONE_TAG, new Vector2(0f, -0.36f), new Vector2(0.42f, 0.16f)),
    ];

    /// <summary>Puts the four tagged trigger zones on the face node.</summary>
    internal static void AddFaceZones(Node face)
    {
        foreach (var zone in FaceZones)
        {
            var node = new Node("Zone" + zone.Tag, face) { Tag = zone.Tag, LocalPosition = new Vector3(zone.Centre, 0f) };
            var box = node.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            box.Size = zone.Size;
        }
    }
}
