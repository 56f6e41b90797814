using System.Collections.Concurrent;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Rasterises fonts on worker threads from the start of the process, before the window exists, so the first frame
/// that draws or measures text finds its atlases made and only uploads them. A font nobody started is rasterised
/// when it is first needed.
/// </summary>
public static class FontPrebake
{
    private static readonly ConcurrentDictionary<(string File, int Size), Task<FontBake?>> Started = new();

    /// <summary>Starts baking the font file at every size text is drawn from.</summary>
    public static void Start(string file)
    {
        // The library reports each step at its info level; only its warnings are wanted, from the first call on.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        RaylibLog.Route();
        var full = Path.GetFullPath(file);
        // The font library trusts a file's offsets: a damaged file is left to the cache, which refuses it.
        if (FontFileCheck.Problem(full) != null) return;
        foreach (int size in FontCache.BakeSizes)
            Started.GetOrAdd((full, size), key => Task.Run(() => FontBake.Rasterise(key.File, key.Size, GlyphSet.CodePoints)));
    }

    /// <summary>The bake of the file at the size: the one started earlier (waited for), else made now.</summary>
    internal static FontBake? Take(string file, int size)
    {
        var full = Path.GetFullPath(file);
        if (Started.TryRemove((full, size), out var started))
        {
            try { return started.GetAwaiter().GetResult(); }
            catch (Exception e) { Log.Warning($"font '{Path.GetFileName(file)}' at {size} px could not be baked ahead: {e.Message}"); }
        }
        return FontBake.Rasterise(full, size, GlyphSet.CodePoints);
    }
}
