using Engine;

namespace Corvane;

/// <summary>
/// Everything the Main scene takes from the content: the doll frame as the doll's settings, the tab sequences
/// by theme and by event, the brushes, the outfit tables, the sounds and the background pictures.
/// </summary>
public sealed class GameContent
{
    /// <summary>Themes in theme-number order; the sequences and backgrounds follow it.</summary>
    public static readonly THEME[] Themes = Enum.GetValues<THEME>().Where(t => t != THEME.NONE).OrderBy(t => (int)t).ToArray();

    /// <summary>The doll's template content.</summary>
    public required ModelSettings Doll { get; init; }

    /// <summary>The brushes' and lipsticks' pictures.</summary>
    public required BrushMakeUpSettings Brushes { get; init; }

    /// <summary>Doll pictures for the doll choice.</summary>
    public required IReadOnlyList<Sprite> DollChoice { get; init; }

    /// <summary>Tab sequence per theme number.</summary>
    public required SequenceSO[] Sequences { get; init; }

    /// <summary>Tab sequence per event index.</summary>
    public required SequenceSO[] SequencesEvent { get; init; }

    /// <summary>Rivals' outfits per theme.</summary>
    public DataBotSO? DataBot { get; init; }

    /// <summary>The player's shuffle outfits per theme.</summary>
    public DataBotSO? DataPlayer { get; init; }

    /// <summary>Effect clips by sound index.</summary>
    public required IReadOnlyList<AudioClip?> Sounds { get; init; }

    /// <summary>The music tracks.</summary>
    public required IReadOnlyList<AudioClip?> Music { get; init; }

    /// <summary>Game backgrounds by theme number.</summary>
    public required Sprite?[] ThemeBackgrounds { get; init; }

    /// <summary>Event game backgrounds by event index.</summary>
    public required Sprite?[] EventBackgrounds { get; init; }

    /// <summary>The home, gameplay and doll-choice backgrounds.</summary>
    public Sprite? HomeBackground { get; init; }

    /// <summary>The gameplay screen's own background.</summary>
    public Sprite? GameplayBackground { get; init; }

    /// <summary>The doll choice's background.</summary>
    public Sprite? ChooseModelBackground { get; init; }

    /// <summary>
    /// Loads the content from the current runtime's assets; what is missing is logged and left empty. Art drawn in
    /// code to stand in for missing content goes with <paramref name="artOwner"/>.
    /// </summary>
    public static GameContent Load(Node artOwner)
    {
        var frame = Resources.Load<DollFrameAsset>(DollFrameAsset.ASSET_PATH) ?? new DollFrameAsset();
        // The content's own effect sprites; the drawn twinkle stands in when a content folder lacks them.
        var twinkle = frame.sparkle == null || frame.scoreParticle == null ? SparkleArt.Twinkle(artOwner) : null;
        var sounds = Resources.Load<SoundListAsset>(SoundListAsset.ASSET_PATH);
        return new GameContent
        {
            Doll = new ModelSettings
            {
                BodySprites = frame.body,
                HandSprites = frame.hand,
                UpperDefault = frame.upperDefault,
                LowerDefault = frame.lowerDefault,
                HairDefault = frame.hairDefault,
                Sparkle = frame.sparkle ?? twinkle,
                ScoreParticle = frame.scoreParticle ?? frame.sparkle ?? twinkle,
                Dashline = frame.dashline.sprite,
                DashlinePosition = frame.dashline.position,
                // A frame without the anchors keeps the doll's own places.
                Face = frame.face == System.Numerics.Vector3.Zero ? DollAnchors.Face : frame.face,
                Head = frame.head == System.Numerics.Vector3.Zero ? DollAnchors.Head : frame.head,
                ScoreStart = frame.scoreSpawn.Length > 0 ? frame.scoreSpawn[0] : DollAnchors.ScoreStart,
                FaceZones = FaceZones(frame),
            },
            Brushes = KitSettings.Brushes(frame),
            DollChoice = frame.dollChoice,
            Sequences = Themes.Select(t => Resources.Load<SequenceSO>("Data/Sequence/Sequence_" + t)).OfType<SequenceSO>().ToArray(),
            SequencesEvent = Enumerable.Range(0, Configs.Event_Count)
                .Select(i => Resources.Load<SequenceSO>("Data/Sequence/SequenceEvent_" + i)).OfType<SequenceSO>().ToArray(),
            DataBot = Resources.Load<DataBotSO>("Data/Outfit/DataBot"),
            DataPlayer = Resources.Load<DataBotSO>("Data/Outfit/DataPlayer"),
            Sounds = sounds?._listSound ?? [],
            Music = sounds?._listBGMusic ?? [],
            ThemeBackgrounds = Themes.Select(t => Background("bg_theme_" + t.ToString().ToLowerInvariant())).ToArray(),
            EventBackgrounds = Enumerable.Range(0, Configs.Event_Count).Select(i => Background("bg_event_" + i)).ToArray(),
            HomeBackground = Background("bg_home"),
            GameplayBackground = Background("bg_gameplay"),
            ChooseModelBackground = Background("bg_choose_model"),
        };
    }

    // The frame's boxes become the doll's trigger zones; a frame without zones keeps the doll's own layout.
    private static IReadOnlyList<ModelController.FaceZone> FaceZones(DollFrameAsset frame)
    {
        var zones = new List<ModelController.FaceZone>();
        foreach (var zone in frame.faceZones)
        {
            if (zone.shape != "box")
            {
                Log.Warning($"doll frame: face zone '{zone.tag}' has shape '{zone.shape}'; only boxes are zones");
                continue;
            }
            zones.Add(new ModelController.FaceZone(zone.tag, new System.Numerics.Vector2(zone.center.X, zone.center.Y), zone.size));
        }
        return zones.Count > 0 ? zones : ModelController.DefaultFaceZones;
    }

    private static Sprite? Background(string name) => Resources.Load<Sprite>("Sprites/Backgrounds/" + name);
}
