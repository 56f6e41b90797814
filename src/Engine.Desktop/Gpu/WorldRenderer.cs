using System.Numerics;
using Raylib_cs;
using RTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// Draws the runtime's camera frames: render-texture cameras into their textures (never clearing when
/// the camera says so, which is how makeup paint accumulates), then the screen camera into the game
/// surface. Sprite masks become a coverage texture of the pass that masked sprites sample per pixel.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly GpuTextures _textures;
    private readonly ShaderLibrary _shaders;
    /// <summary>
    /// World rectangle each render texture covered when a frame was last drawn into it. DrawFrame
    /// writes it and DrawMakeup reads it.
    /// </summary>
    private readonly Dictionary<RenderTexture, Rect> _lastView = new();
    /// <summary>
    /// Owned by this class and reused between passes; Id 0 means it has not been created yet.
    /// </summary>
    private RenderTexture2D _maskTarget;

    public WorldRenderer(GpuTextures textures, ShaderLibrary shaders)
    {
        _textures = textures;
        _shaders = shaders;
    }

    /// <summary>Draws every frame of the list; frames without a target go to <paramref name="screen"/>.</summary>
    public void Draw(IReadOnlyList<RenderFrame> frames, RenderTexture2D screen)
    {
        foreach (var frame in frames)
            DrawFrame(frame, frame.Target != null ? _textures.GetTarget(frame.Target) : screen);
    }

    /// <summary>The GPU target of a camera's render texture.</summary>
    public RenderTexture2D TargetOf(RenderTexture texture) => _textures.GetTarget(texture);

    /// <summary>Draws one camera frame into a target; with <paramref name="pass"/> only inside that box, clear included.</summary>
    public void DrawFrame(RenderFrame frame, RenderTexture2D target, PixelBox? pass = null)
    {
        int w = target.Texture.Width, h = target.Texture.Height;
        var view = frame.ViewRect;
        PrepareTargets(frame);
        bool masked = frame.Masks.Count > 0 && HasMaskedEntries(frame, view, w, h, pass);
        if (masked) DrawMasks(frame, view, w, h, pass);

        DrawCounts.Flush();
        Raylib.BeginTextureMode(target);
        PaintBlend.Begin();
        if (pass is { } box) UiRenderer.Scissor(box, h);
        if (frame.ClearFlags == CameraClearFlags.SolidColor)
            Raylib.ClearBackground(QuadBatch.ToRaylib(frame.BackgroundColor));
        var map = new PixelMap(view, w, h);
        foreach (ref readonly var e in CollectionsMarshalSpan(frame.Entries))
        {
            if (pass is { } p && !DrawExtent.Of(e, view, w, h).Overlaps(p)) continue;
            var material = e.Material;
            if (material != null && material.Shader == Material.MakeupShader)
                DrawMakeup(e, material, map, masked && e.MaskInteraction != SpriteMaskInteraction.None);
            else if (masked && e.MaskInteraction != SpriteMaskInteraction.None)
                DrawMasked(e, map);
            else
                DrawSprite(e, map);
        }
        if (pass != null)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }
        PaintBlend.End();
        Raylib.EndTextureMode();
        if (frame.Target != null) _lastView[frame.Target] = view;
    }

    /// <summary>
    /// A List is read in place, without copying the entries. Such a span is valid only while the
    /// list is not changed, so nothing may add or remove entries during the pass.
    /// </summary>
    private static ReadOnlySpan<RenderEntry> CollectionsMarshalSpan(IReadOnlyList<RenderEntry> entries) =>
        entries is List<RenderEntry> list ? System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list) : entries.ToArray();

    // A render texture first seen in the middle of the pass would be made there and leave the pass drawing
    // to the window: the rest of the pass would miss the target.
    private void PrepareTargets(RenderFrame frame)
    {
        foreach (ref readonly var e in CollectionsMarshalSpan(frame.Entries))
        {
            _textures.PrepareTarget(e.Sprite.Texture);
            if (e.Material is { } material && material.Shader == Material.MakeupShader)
                _textures.PrepareTarget(material.GetTexture("_DrawTex"));
        }
    }

    // Masked sprites that reach into the pass (all of them without one) need the pass's mask coverage.
    private static bool HasMaskedEntries(RenderFrame frame, Rect view, int w, int h, PixelBox? pass)
    {
        foreach (ref readonly var e in CollectionsMarshalSpan(frame.Entries))
            if (e.MaskInteraction != SpriteMaskInteraction.None && (pass is not { } p || DrawExtent.Of(e, view, w, h).Overlaps(p)))
                return true;
        return false;
    }

    private void DrawSprite(in RenderEntry e, in PixelMap map)
    {
        var tex = _textures.Get(e.Sprite.Texture);
        EmitQuad(e, tex, map);
    }

    private void DrawMasked(in RenderEntry e, in PixelMap map)
    {
        var shader = _shaders.Masked;
        DrawCounts.Flush();
        Raylib.BeginShaderMode(shader);
        ShaderLibrary.SetTexture(shader, "screenMask", _maskTarget.Texture);
        ShaderLibrary.Set(shader, "targetSize", new Vector2(map.Width, map.Height));
        ShaderLibrary.Set(shader, "outside", e.MaskInteraction == SpriteMaskInteraction.VisibleOutsideMask ? 1 : 0);
        DrawSprite(e, map);
        Raylib.EndShaderMode();
        DrawCounts.Flush();
    }

    private void DrawMakeup(in RenderEntry e, Material material, in PixelMap map, bool screenMasked)
    {
        var shader = _shaders.Makeup;
        var drawTex = material.GetTexture("_DrawTex");
        DrawCounts.Flush();
        Raylib.BeginShaderMode(shader);
        if (drawTex is RenderTexture paint)
        {
            ShaderLibrary.SetTexture(shader, "drawTex", _textures.GetTarget(paint).Texture);
            ShaderLibrary.Set(shader, "maskInWorld", 1);
            var r = _lastView.TryGetValue(paint, out var seen) ? seen : e.Bounds;
            ShaderLibrary.Set(shader, "maskRect", new Vector4(r.X, r.Y, r.Width, r.Height));
        }
        else
        {
            ShaderLibrary.SetTexture(shader, "drawTex", drawTex != null ? _textures.Get(drawTex) : _textures.White);
            ShaderLibrary.Set(shader, "maskInWorld", 0);
        }
        // gl_FragCoord counts rows from the bottom of the target, which is world "up".
        ShaderLibrary.Set(shader, "pixelToWorld", new Vector4(map.View.X, map.View.Y, map.View.Width / map.Width, map.View.Height / map.Height));
        ShaderLibrary.Set(shader, "useScreenMask", screenMasked ? 1 : 0);
        if (screenMasked) ShaderLibrary.SetTexture(shader, "screenMask", _maskTarget.Texture);
        ShaderLibrary.Set(shader, "targetSize", new Vector2(map.Width, map.Height));
        var tex = _textures.Get(e.Sprite.Texture);
        EmitQuad(e, tex, map, material.Color);
        Raylib.EndShaderMode();
        DrawCounts.Flush();
    }

    // The coverage of the frame's masks, made only inside the pass when there is one: the masked draws of a
    // pass never sample outside it.
    private void DrawMasks(RenderFrame frame, Rect view, int w, int h, PixelBox? pass)
    {
        if (_maskTarget.Id == 0 || _maskTarget.Texture.Width != w || _maskTarget.Texture.Height != h)
        {
            if (_maskTarget.Id != 0) Raylib.UnloadRenderTexture(_maskTarget);
            _maskTarget = Raylib.LoadRenderTexture(w, h);
        }
        Raylib.BeginTextureMode(_maskTarget);
        if (pass is { } box) UiRenderer.Scissor(box, h);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        PaintBlend.Begin();
        var map = new PixelMap(view, w, h);
        foreach (var m in frame.Masks)
        {
            DrawCounts.Flush();
            Raylib.BeginShaderMode(_shaders.MaskWrite);
            ShaderLibrary.Set(_shaders.MaskWrite, "cutoff", m.AlphaCutoff);
            var tex = _textures.Get(m.Sprite.Texture);
            EmitQuad(m.Sprite, m.WorldMatrix, false, false, tex, map, Engine.Color.White);
            Raylib.EndShaderMode();
            DrawCounts.Flush();
        }
        if (pass != null)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }
        PaintBlend.End();
        Raylib.EndTextureMode();
    }

    private static void EmitQuad(in RenderEntry e, RTexture tex, in PixelMap map, Engine.Color? extraTint = null)
    {
        // The material's colour multiplies the entry's colour; other paths pass no extra tint.
        var tint = extraTint is { } t ? e.Color * t : e.Color;
        EmitQuad(e.Sprite, e.WorldMatrix, e.FlipX, e.FlipY, tex, map, tint);
    }

    private static void EmitQuad(Sprite sprite, in Matrix4x4 world, bool flipX, bool flipY, RTexture tex, in PixelMap map, Engine.Color tint)
    {
        var b = sprite.LocalBounds;
        // The corners go through the matrix one by one, so a rotated or skewed sprite keeps its
        // shape. The order is top left, bottom left, bottom right, top right, matching v0 at the
        // top.
        var tl = map.ToPixel(Vector2.Transform(new Vector2(b.XMin, b.YMax), world));
        var bl = map.ToPixel(Vector2.Transform(new Vector2(b.XMin, b.YMin), world));
        var br = map.ToPixel(Vector2.Transform(new Vector2(b.XMax, b.YMin), world));
        var tr = map.ToPixel(Vector2.Transform(new Vector2(b.XMax, b.YMax), world));
        var r = sprite.Rect;
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        float u0 = r.X / tw, u1 = (r.X + r.Width) / tw, v0 = r.Y / th, v1 = (r.Y + r.Height) / th;
        // Flips swap texture coordinates only; the quad stays where the bounds put it.
        if (flipX) (u0, u1) = (u1, u0);
        if (flipY) (v0, v1) = (v1, v0);
        QuadBatch.Draw(tex, tl, bl, br, tr, u0, v0, u1, v1, tint);
    }

    /// <summary>
    /// Must run while the window's graphics context is alive; the host disposes the window last.
    /// </summary>
    public void Dispose()
    {
        if (_maskTarget.Id != 0) Raylib.UnloadRenderTexture(_maskTarget);
    }

    /// <summary>World units to target pixels for one camera pass (y down in pixels, up in the world).</summary>
    private readonly struct PixelMap(Rect view, int width, int height)
    {
        public readonly Rect View = view;
        public readonly float Width = width;
        public readonly float Height = height;

        /// <summary>
        /// With a view from (-2, -3) to (2, 3) on a 400 by 600 target, world (0, 0) becomes (200,
        /// 300) and the view's top edge becomes row 0. The view must not have zero width or height.
        /// </summary>
        public Vector2 ToPixel(Vector2 world) =>
            new((world.X - View.X) * Width / View.Width, (View.YMax - world.Y) * Height / View.Height);
    }
}
