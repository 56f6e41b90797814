using Engine;

namespace Corvane;

/// <summary>
/// The render layers of painted makeup, one per brush type. The item camera looks at one of them at a
/// time, so each brush's visual must sit on its own layer.
/// </summary>
public static class MakeUpLayers
{
    public const int BLUSH = 7;
    public const int EYES_LASH = 8;
    public const int LIP = 9;
    public const int EYE_SHADOW = 10;

    public const string BLUSH_NAME = "Blush";
    public const string EYES_LASH_NAME = "EyesLash";
    public const string LIP_NAME = "Lip";
    public const string EYE_SHADOW_NAME = "EyeShadow";

    /// <summary>Names the four makeup layers in the engine's layer table; harmless to call again.</summary>
    public static void Register()
    {
        Layers.Register(BLUSH_NAME, BLUSH);
        Layers.Register(EYES_LASH_NAME, EYES_LASH);
        Layers.Register(LIP_NAME, LIP);
        Layers.Register(EYE_SHADOW_NAME, EYE_SHADOW);
    }

    /// <summary>The layer a brush type's visuals are drawn on; -1 for NONE (the visual keeps its layer).</summary>
    public static int LayerOf(BRUSH_TYPE brushType) => brushType switch
    {
        BRUSH_TYPE.BRUSH_EYE_SHADOW => EYE_SHADOW,
        BRUSH_TYPE.BRUSH_LASH => EYES_LASH,
        BRUSH_TYPE.BRUSH_BLUSH => BLUSH,
        BRUSH_TYPE.BRUSH_LIP => LIP,
        _ => -1,
    };

    /// <summary>The name of a makeup layer number, or null for any other layer.</summary>
    public static string? NameOf(int layer) => layer switch
    {
        BLUSH => BLUSH_NAME,
        EYES_LASH => EYES_LASH_NAME,
        LIP => LIP_NAME,
        EYE_SHADOW => EYE_SHADOW_NAME,
        _ => null,
    };
}
