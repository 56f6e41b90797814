/*
 * Registers the doll template and builds its node tree from the settings. Register first obtains
 * the item and effect templates, then hands Build to the registry as a factory that captures them.
 * Build lays out the sprites, slot nodes, face and hair groups and particle systems, then adds the
 * ModelController and wires its fields, which the class's other methods read at play time.
 * Positions in the settings count from the doll's origin, so anything placed inside a group has
 * that group's position subtracted.
 */
using Engine;

namespace Corvane;

// The doll template: body, hand, one node per slot at its anchor, the face and hair groups, the effects.
public sealed partial class ModelController
{
    /// <summary>Template path of the doll.</summary>
    public const string TEMPLATE_PATH = "Doll/Model";

    /// <summary>Sorting order of the body: above the back layers, below the clothes.</summary>
    public const int BODY_SORTING_ORDER = 10;

    /// <summary>Sorting order of the face's dashed guide line: above the painted makeup.</summary>
    public const int DASHLINE_SORTING_ORDER = 53;

    /// <summary>Registers the doll template, with the item and effect templates it makes its visuals from.</summary>
    public static Template Register(TemplateRegistry registry, ModelSettings settings)
    {
        MakeUpLayers.Register();
        var worn = ItemModel.RegisterTemplate(registry);
        var makeUp = ItemModel.RegisterMakeUpTemplate(registry);
        var effects = DollEffectTemplates.Register(registry, settings);
        return registry.Register(TEMPLATE_PATH, () => Build(settings, worn, makeUp, effects));
    }

    private static Node Build(ModelSettings settings, Template worn, Template makeUp,
                              (Template Blink, Template BlinkInFace, Template Score) effects)
    {
        var root = new Node("Model");

        var body = new Node("Body", root).AddComponent<SpriteRenderer>();
        // An empty list leaves the renderer without a sprite instead of failing on index 0.
        body.Sprite = settings.BodySprites.Count > 0 ? settings.BodySprites[0] : null;
        body.SortingOrder = BODY_SORTING_ORDER;

        var hand = new Node("Hand", root).AddComponent<SpriteRenderer>();
        hand.Sprite = settings.HandSprites.Count > 0 ? settings.HandSprites[0] : null;
        hand.SortingOrder = HAND_SORTING_ORDER;

        var slotsRoot = new Node("Slots", root);
        var hair = new Node("Hair", slotsRoot) { LocalPosition = settings.Head };
        var face = new Node("Face", slotsRoot) { LocalPosition = settings.Face };
        var zones = AddFaceZones(face, settings.Face, settings.FaceZones);

        // Indexed by the enum's numeric value, so the length is the highest value plus one; values
        // without a node stay null, and GetSlotByCatalog then falls back to slot 0.
        var slots = new Node?[Enum.GetValues<SLOT_ID>().Max(s => (int)s) + 1];
        foreach (var slot in Enum.GetValues<SLOT_ID>())
        {
            // DEFAULT stands for the whole doll and has no node of its own.
            if (slot == SLOT_ID.DEFAULT) continue;
            var anchor = DollAnchors.Of(slot);
            var parent = slot is SLOT_ID.HAIR or SLOT_ID.HAIR_BACK ? hair : slotsRoot;
            // Subtracting the parent's position keeps the slot at its anchor wherever the hair
            // group sits: an anchor at y 16 under a group at y 15 gets local y 1. The group's
            // position must therefore be set before this loop.
            slots[(int)slot] = new Node(slot.ToString(), parent) { LocalPosition = anchor - parent.LocalPosition };
        }

        // With the face at y 15.7, a guide at y 14.83 gets local y -0.87.
        var dashline = new Node("Dashline", face) { LocalPosition = settings.DashlinePosition - settings.Face };
        var dashRenderer = dashline.AddComponent<SpriteRenderer>();
        dashRenderer.Sprite = settings.Dashline;
        dashRenderer.SortingOrder = DASHLINE_SORTING_ORDER;
        // Stays hidden until SetActiveDashline shows it.
        dashline.SetActive(false);

        var posScore = new Node("PosScore", root) { LocalPosition = settings.ScoreStart };

        var shuffle = new Node("ParticalSuffle", root).AddComponent<ParticleSystem>();
        DollEffectTemplates.ConfigureBurst(shuffle, settings.Sparkle, burst: 40, radius: 3f, size: 0.45f);
        // The burst waits for PlayParticleSuffle, which plays it only during an outfit change.
        shuffle.PlayOnAwake = false;
        var reward = new Node("ParticalRewardItem", root).AddComponent<ParticleSystem>();
        DollEffectTemplates.ConfigureBurst(reward, settings.Sparkle, burst: 30, radius: 2f, size: 0.4f);
        reward.PlayOnAwake = false;

        var doll = root.AddComponent<ModelController>();
        doll._templateItem = worn;
        doll._templateItemMakeUp = makeUp;
        doll._slots = slots;
        // The first judging phase starts its particle from entry 0.
        doll._listPosScore = [posScore];
        doll._blinkEff = effects.Blink;
        doll._blinkEffInFace = effects.BlinkInFace;
        doll._partical = effects.Score;
        doll._particalSuffle = shuffle;
        doll._particalRewardItem = reward;
        doll._spriteModel = body;
        doll._spriteHand = hand;
        // The same renderer as _spriteHand; Awake sets its sorting order through this field.
        doll._hand = hand;
        doll._upperDefalt = settings.UpperDefault;
        doll._lowerDefault = settings.LowerDefault;
        doll._hairDefault = settings.HairDefault;
        doll._dashline = dashline;
        doll._listSpriteModel = settings.BodySprites.ToArray();
        doll._listSpriteHand = settings.HandSprites.ToArray();
        doll._face = face;
        doll._faceZones = zones;
        doll._hair = hair;
        return root;
    }
}
