using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>
/// The shared doll frame of the content ("Data/Doll/DollFrame"): sprites per doll model, the player's default
/// items, the face's dashed guide, the judging's spawn points, the brushes, lipsticks and face zones.
/// Member names are those of the content file.
/// </summary>
public sealed class DollFrameAsset : DataAsset
{
    /// <summary>Asset path of the frame.</summary>
    public const string ASSET_PATH = "Data/Doll/DollFrame";

    public ModelDataSO[] models = [];
    public Sprite[] body = [];
    public Sprite[] hand = [];
    public Sprite[] dollChoice = [];
    public ItemSO? upperDefault;
    public ItemSO? lowerDefault;
    public ItemSO? hairDefault;
    public int handOrder;
    public DashlineInfo dashline = new();
    /// <summary>The face group's place on the doll (face sparkles start there).</summary>
    public Vector3 face;
    /// <summary>The hair group's place on the doll.</summary>
    public Vector3 head;
    public Vector3[] scoreSpawn = [];
    /// <summary>The sparkle shown when an item goes on and at the end of a score flight.</summary>
    public Sprite? sparkle;
    /// <summary>The score particle that flies to the score frame.</summary>
    public Sprite? scoreParticle;
    public Sprite[] brushes = [];
    public Sprite[] lipsticks = [];
    public FaceZoneInfo[] faceZones = [];
    /// <summary>Where the ears are (earrings hang from them); the camera's ears close-up is framed for them.</summary>
    public FaceZoneInfo[] ears = [];

    /// <summary>The face's dashed guide line and where it sits on the doll.</summary>
    public sealed class DashlineInfo
    {
        public Sprite? sprite;
        public Vector3 position;
    }

    /// <summary>A face zone a brush must touch: its tag, shape, centre and size on the doll.</summary>
    public sealed class FaceZoneInfo
    {
        public string tag = "";
        public string shape = "";
        public Vector3 center;
        public Vector2 size;
    }
}
