using Raylib_cs;
using RImage = Raylib_cs.Image;
using RTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// GPU copies of the runtime's textures: image files uploaded on first draw (with mipmaps, since the
/// big sprites are mostly drawn smaller), code-made pixels re-uploaded when they change, and render
/// textures created lazily at their size and re-created after a release.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private sealed class Uploaded(RTexture texture, int version)
    {
        public RTexture Texture = texture;
        public int Version = version;
    }

    /// <summary>
    /// Remembers the size and release count the target was built with, for GetTarget to compare
    /// with the render texture's present ones.
    /// </summary>
    private sealed class Target(RenderTexture2D target, int releaseCount, int width, int height)
    {
        public RenderTexture2D RenderTarget = target;
        public readonly int ReleaseCount = releaseCount;
        public readonly int Width = width;
        public readonly int Height = height;
    }

    private readonly List<RTexture> _owned = new();
    private readonly List<RenderTexture2D> _ownedTargets = new();
    private RTexture _white, _clear;

    /// <summary>Textures unloaded before the end of the run, for the log line at the end.</summary>
    public int UnloadedCount { get; private set; }

    /// <summary>A 1x1 white texture for untextured quads.</summary>
    public RTexture White
    {
        get
        {
            // Id 0 means not made yet. This texture is kept out of _owned, so Dispose unloads it
            // separately.
            if (_white.Id != 0) return _white;
            var img = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
            _white = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
            return _white;
        }
    }

    // A 1x1 transparent texture: what a destroyed texture draws as.
    private RTexture Clear
    {
        get
        {
            if (_clear.Id != 0) return _clear;
            var img = Raylib.GenImageColor(1, 1, new Raylib_cs.Color(0, 0, 0, 0));
            _clear = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
            return _clear;
        }
    }

    /// <summary>Unloads the GPU copies of destroyed textures (the handles their store handed over).</summary>
    public void Unload(IEnumerable<object> handles)
    {
        foreach (var handle in handles)
        {
            if (handle is Uploaded up)
            {
                Raylib.UnloadTexture(up.Texture);
                _owned.Remove(up.Texture);
            }
            else if (handle is Target t)
            {
                Raylib.UnloadRenderTexture(t.RenderTarget);
                _ownedTargets.Remove(t.RenderTarget);
            }
            else continue;
            UnloadedCount++;
        }
    }

    /// <summary>The GPU texture of a runtime texture (a render texture's colour buffer for targets).</summary>
    public RTexture Get(Texture texture) => texture switch
    {
        Texture2D t => Get(t),
        RenderTexture rt => rt.IsDestroyed ? Clear : GetTarget(rt).Texture,
        _ => White,
    };

    public RTexture Get(Texture2D texture)
    {
        if (texture.IsDestroyed) return Clear;
        if (texture.BackendHandle is Uploaded up)
        {
            if (up.Version == texture.ContentVersion) return up.Texture;
            Raylib.UnloadTexture(up.Texture);
            _owned.Remove(up.Texture);
        }
        var gpu = Upload(texture);
        texture.BackendHandle = new Uploaded(gpu, texture.ContentVersion);
        _owned.Add(gpu);
        return gpu;
    }

    private static RTexture Upload(Texture2D texture)
    {
        RTexture gpu;
        if (texture.FilePath != null && !texture.IsDecoded)
        {
            var image = Raylib.LoadImage(texture.FilePath);
            // A file the graphics library cannot read is decoded here instead, which gives the checker stand-in.
            if (!Raylib.IsImageValid(image)) return Upload(new Texture2D(texture.Width, texture.Height, texture.GetPixels(), texture.Name));
            try { gpu = UploadImage(image); }
            finally { Raylib.UnloadImage(image); }
        }
        else
        {
            unsafe
            {
                fixed (byte* px = texture.GetPixels())
                {
                    gpu = UploadImage(new RImage
                    {
                        Data = px,
                        Width = texture.Width,
                        Height = texture.Height,
                        Mipmaps = 1,
                        Format = PixelFormat.UncompressedR8G8B8A8,
                    });
                }
            }
        }
        Raylib.SetTextureFilter(gpu, gpu.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    // Big pictures are mostly drawn smaller, so they get every mipmap level, made on the CPU and uploaded with the picture.
    private static unsafe RTexture UploadImage(RImage image)
    {
        if (image.Width < MipmapFrom && image.Height < MipmapFrom) return Raylib.LoadTextureFromImage(image);
        int channels = MipFormats.Channels(image.Format);
        if (channels == 0)
        {
            var rgba = Raylib.ImageCopy(image);
            try
            {
                Raylib.ImageFormat(ref rgba, PixelFormat.UncompressedR8G8B8A8);
                return UploadImage(rgba);
            }
            finally { Raylib.UnloadImage(rgba); }
        }
        var top = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * channels);
        var chain = MipLevels.Build(top, image.Width, image.Height, channels);
        fixed (byte* levels = chain)
        {
            return Raylib.LoadTextureFromImage(new RImage
            {
                Data = levels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = MipLevels.LevelCount(image.Width, image.Height),
                Format = image.Format,
            });
        }
    }

    /// <summary>Pictures this wide or tall get mipmaps.</summary>
    public const int MipmapFrom = 256;

    /// <summary>
    /// Makes the GPU target of a picture that is a render texture, if it has none yet. Making a target leaves
    /// the graphics library drawing to the window, so every pass calls this for its pictures before it begins.
    /// </summary>
    public void PrepareTarget(Texture? texture)
    {
        if (texture is RenderTexture rt && !rt.IsDestroyed) GetTarget(rt);
    }

    /// <summary>The GPU target of a render texture, created (cleared to transparent) when missing or released.</summary>
    public RenderTexture2D GetTarget(RenderTexture rt)
    {
        // Every condition must hold for reuse: a target built at 512 x 512 is replaced once the
        // render texture reports 1024 x 512, or once its ReleaseCount has moved on.
        if (rt.BackendHandle is Target t && t.ReleaseCount == rt.ReleaseCount && t.Width == rt.Width && t.Height == rt.Height && rt.IsCreated)
            return t.RenderTarget;
        if (rt.BackendHandle is Target old)
        {
            Raylib.UnloadRenderTexture(old.RenderTarget);
            _ownedTargets.Remove(old.RenderTarget);
        }
        var created = Raylib.LoadRenderTexture(rt.Width, rt.Height);
        Raylib.SetTextureFilter(created.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(created.Texture, TextureWrap.Clamp);
        // A new target's contents are undefined until cleared. EndTextureMode returns to the
        // screen, not to a target that was active before, so call this before entering another
        // target's texture mode.
        Raylib.BeginTextureMode(created);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
        rt.BackendHandle = new Target(created, rt.ReleaseCount, rt.Width, rt.Height);
        rt.IsCreated = true;
        _ownedTargets.Add(created);
        return created;
    }

    public void Dispose()
    {
        Log.Debug($"textures: {UnloadedCount} unloaded during the run, {_owned.Count + _ownedTargets.Count} left at the end");
        foreach (var t in _owned) Raylib.UnloadTexture(t);
        foreach (var t in _ownedTargets) Raylib.UnloadRenderTexture(t);
        if (_white.Id != 0) Raylib.UnloadTexture(_white);
        if (_clear.Id != 0) Raylib.UnloadTexture(_clear);
        _owned.Clear();
        _ownedTargets.Clear();
    }
}
