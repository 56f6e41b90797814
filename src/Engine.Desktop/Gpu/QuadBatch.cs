using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>Emits textured quads through raylib's batch, in target pixels (y down).</summary>
internal static class QuadBatch
{
    /// <summary>
    /// Draws one quad. Corners go top-left, bottom-left, bottom-right, top-right; uv is (u0, v0) at
    /// the top-left and (u1, v1) at the bottom-right of the texture region.
    /// </summary>
    public static void Draw(RTexture texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr,
                            float u0, float v0, float u1, float v1, Engine.Color tint)
    {
        DrawCounts.Quad(texture.Id);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(ToByte(tint.R), ToByte(tint.G), ToByte(tint.B), ToByte(tint.A));
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Draws an axis-aligned rectangle region of a texture into a pixel rectangle.</summary>
    public static void DrawRect(RTexture texture, float x, float y, float w, float h,
                                float u0, float v0, float u1, float v1, Engine.Color tint) =>
        Draw(texture, new(x, y), new(x, y + h), new(x + w, y + h), new(x + w, y), u0, v0, u1, v1, tint);

    public static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    public static RColor ToRaylib(Engine.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
}
