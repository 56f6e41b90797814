using System.Numerics;
using System.Text.Json.Serialization;
using Engine;

namespace Engine.Tests.Assets;

// Records written the way the game writes its data assets: public fields, enums by name,
// references to sprites and other records.

public enum Look { NONE = -1, CASUAL = 0, COLLEGE = 1, SUMMER = 2 }

public sealed class ShelfRecord : DataAsset
{
    public int _shelfID;
    public string _shelfName = "";
    public Sprite? _preview;
    public Look _look;
}

public sealed class GarmentRecord : DataAsset
{
    public int _garmentID;
    public ShelfRecord? _shelf;
    public List<Sprite> _pictures = new();
    public Look _look = Look.CASUAL;
    public Vector3 _position;
    public Vector3 _scale = Vector3.One;
    public Color _tint = Color.White;
    public GarmentAttachment[]? _attachment;
    public ShelfRecord[]? _conflict;
    public AudioClip? _sound;

    /// <summary>Computed: never written to or read from the file.</summary>
    public int GarmentID => _garmentID;

    /// <summary>Editing notification: not data.</summary>
    public Action? OnValueChange;

    // Set only by the loader, as a private authored field would be.
#pragma warning disable CS0649
    [JsonInclude] private int _hiddenCounter;
#pragma warning restore CS0649
    public int HiddenCounter => _hiddenCounter;
}

public sealed class GarmentAttachment
{
    public GarmentRecord? Garment;
    public Vector3 Position;
}

public sealed class WardrobeRecord : DataAsset
{
    public List<LookOutfits> ByLook = new();
}

public sealed class LookOutfits
{
    public Look Look;
    public List<Outfit> Outfits = new();
}

public sealed class Outfit
{
    public List<GarmentRecord> Garments = new();
}
