using Engine;
using Engine.Tests.Assets.Fixtures;

namespace Engine.Tests.Assets;

// A running game's database gives stand-ins for pictures, sounds and fonts that are missing or unreadable.
public class FailSoftAssetTests : IDisposable
{
    private readonly TempFolder _assets = new();

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// A fixed pattern starting 0, 53, 106, so it matches neither the PNG nor the RIFF signature
    /// and is the same on every run.
    /// </summary>
    private static readonly byte[] Garbage = Enumerable.Range(0, 300).Select(i => (byte)(i * 53 % 256)).ToArray();

    /// <summary>
    /// The cut WAV declares 8000 frames of 2 bytes, 16000 bytes of sound, but only 4000 bytes of
    /// the file are kept. The third column is not read for missing files.
    /// </summary>
    public static TheoryData<string, byte[]?, string> Broken => new()
    {
        // file, its bytes (null: missing), what the strict database says
        { "Art/pic.png", null, "" },
        { "Art/pic.png", Garbage, "not a readable PNG or JPEG" },
        { "Art/pic.png", MediaFiles.Png(40, 40, 9, 9, 9)[..^20], "cut short" },
        { "Sounds/pic.wav", Garbage, "not a RIFF/WAVE file" },
        { "Sounds/pic.wav", MediaFiles.Wav(1, 8000, 16, 8000)[..4000], "cut short" },
        { "Fonts/pic.ttf", null, "" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_missing_or_unreadable_file_gives_one_warning_and_a_shared_stand_in(string file, byte[]? bytes, string strictError)
    {
        if (bytes != null) _assets.Write(file, bytes);
        var path = file[..file.LastIndexOf('.')];
        // Any ending other than .png and .wav is taken for a font.
        var type = file.EndsWith(".png") ? typeof(Sprite) : file.EndsWith(".wav") ? typeof(AudioClip) : typeof(Font);
        var strict = new AssetDatabase(_assets.Path);
        // The asset type is known only at run time, so Load is closed over it by reflection;
        // Invoke then wraps what Load throws, which is why the inner exception is examined.
        var load = typeof(AssetDatabase).GetMethod(nameof(AssetDatabase.Load))!.MakeGenericMethod(type);
        if (bytes != null)
        {
            var e = Assert.Throws<System.Reflection.TargetInvocationException>(() => load.Invoke(strict, [path]));
            Assert.Contains(strictError, Assert.IsType<AssetLoadException>(e.InnerException).Message);
        }
        else Assert.Null(load.Invoke(strict, [path]));

        using var log = new LogCapture();
        var soft = new AssetDatabase(_assets.Path) { FailSoft = true };
        var first = load.Invoke(soft, [path]);
        var again = load.Invoke(soft, [path]);

        Assert.NotNull(first);
        Assert.Same(first, again);
        Assert.Contains(path, Assert.Single(log.Warnings));
        switch (first)
        {
            case Sprite s: Assert.Equal(StandIns.CheckerPixels(s.Texture.Width, s.Texture.Height), s.Texture.GetPixels()); break;
            case AudioClip c: Assert.Equal(("", 0f), (c.FilePath, c.Length)); break;
            case Font f: Assert.Equal("", f.FilePath); break;
        }
    }

    [Fact]
    public void A_data_asset_that_refers_to_a_missing_picture_loads_with_the_stand_in()
    {
        _assets.Write("Data/thing.json", """{"$type": "PictureRecord", "Picture": "Art/gone"}""");
        using var log = new LogCapture();
        var soft = new AssetDatabase(_assets.Path) { FailSoft = true };

        var thing = soft.Load<PictureRecord>("Data/thing")!;

        Assert.Same(soft.Load<Sprite>("Art/gone"), thing.Picture);
        Assert.Single(log.Warnings);
        // A missing picture loaded directly gives null in strict mode, but a reference to one
        // inside a data asset throws.
        Assert.Throws<AssetLoadException>(() => new AssetDatabase(_assets.Path).Load<PictureRecord>("Data/thing"));
    }

    [Fact]
    public void A_picture_that_fails_while_decoding_shows_the_checker_at_its_size()
    {
        // The signature takes 8 bytes, the IHDR chunk 25, and the length and type of IDAT 8 more,
        // so index 41 is the first compressed byte.
        var png = MediaFiles.Png(30, 20, 1, 2, 3);
        // Its header and end are intact, the compressed data between is not.
        for (int i = 41; i < 45; i++) png[i] ^= 0x5A;
        _assets.Write("Art/torn.png", png);
        using var log = new LogCapture();

        var texture = new AssetDatabase(_assets.Path) { FailSoft = true }.Load<Texture2D>("Art/torn")!;

        Assert.Equal((30, 20), (texture.Width, texture.Height));
        // Keep this check before GetPixels: the size comes without decoding, and the warning
        // appears only once the pixels are asked for.
        Assert.Empty(log.Warnings);
        Assert.Equal(StandIns.CheckerPixels(30, 20), texture.GetPixels());
        Assert.Contains("stand-in", Assert.Single(log.Warnings));
    }
}

/// <summary>
/// The JSON in the data asset test names this class in "$type" and its field as "Picture", so
/// renaming either means changing that text too.
/// </summary>
public sealed class PictureRecord : DataAsset
{
    public Sprite? Picture;
}
