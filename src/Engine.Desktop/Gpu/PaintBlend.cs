using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Blending for drawing into render textures: colour by source alpha, alpha accumulated as coverage.
/// The default blend would square the alpha stamped into a transparent target.
/// </summary>
internal static class PaintBlend
{
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    public static void Begin()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void End() => Raylib.EndBlendMode();
}
