/*
 * Pins down how AssetDatabase finds, caches and refuses assets. xUnit creates the class anew for
 * each test case, so each one has an empty temporary folder and a fresh database, and Dispose
 * removes the folder. Tests usually write files first and then load them by a path without
 * extension. The last test goes through a HeadlessHost instead, because templates are registered
 * in the runtime and not read from files.
 */
using System.Numerics;
using Engine;
using Engine.Tests.Assets.Fixtures;

namespace Engine.Tests.Assets;

public class AssetDatabaseTests : IDisposable
{
    private readonly TempFolder _assets = new();
    private readonly AssetDatabase _db;

    /// <summary>
    /// The folder is still empty here, so the database must find files that are written after it
    /// was created.
    /// </summary>
    public AssetDatabaseTests() => _db = new AssetDatabase(_assets.Path);

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void Loading_a_path_twice_gives_the_same_object_and_sprites_share_their_file_texture()
    {
        _assets.Write("Avatar/avatar_01.png", MediaFiles.Png(4, 2, 255, 0, 0));

        var sprite = _db.Load<Sprite>("Avatar/avatar_01");
        Assert.NotNull(sprite);
        Assert.Same(sprite, _db.Load<Sprite>("Avatar/avatar_01"));
        // Slashes at either end are ignored and lead to the same cached object.
        Assert.Same(sprite, _db.Load<Sprite>("/Avatar/avatar_01/"));
        Assert.Same(sprite.Texture, _db.Load<Texture2D>("Avatar/avatar_01"));
        Assert.Equal("avatar_01", sprite.Name);
        // The recorded path is the plain one, without extension or outer slashes.
        Assert.Equal("Avatar/avatar_01", AssetPaths.Of(sprite));
    }

    [Fact]
    public void Image_size_is_known_from_the_header_and_pixels_decode_only_when_asked()
    {
        _assets.Write("Art/dress.png", MediaFiles.Png(300, 200, 10, 20, 30, 255));

        var sprite = _db.Load<Sprite>("Art/dress")!;
        Assert.Equal(300, sprite.Texture.Width);
        Assert.Equal(200, sprite.Texture.Height);
        // No sidecar is present, so the default of 100 pixels per unit applies: 300 x 200 pixels
        // make 3 x 2 units.
        Assert.Equal(new Vector2(3f, 2f), sprite.WorldSize);
        // Must be checked before GetPixel, which forces the decode. Reading the size and WorldSize
        // above must not.
        Assert.False(sprite.Texture.IsDecoded);

        // The last column and row, so the far end of the picture has to be reachable.
        var pixel = sprite.Texture.GetPixel(299, 199);
        Assert.True(sprite.Texture.IsDecoded);
        Assert.Equal(new Color(10 / 255f, 20 / 255f, 30 / 255f, 1f), pixel);
    }

    /// <summary>
    /// A sidecar may be named after the whole image file or after its name without the extension.
    /// </summary>
    [Theory]
    [InlineData("button.png.sprite.json")]
    [InlineData("button.sprite.json")]
    public void A_sprite_sidecar_sets_pivot_border_and_pixels_per_unit(string sidecar)
    {
        _assets.Write("UI/button.png", MediaFiles.Png(50, 20, 1, 1, 1));
        // Four different border values, so a swapped side would show.
        _assets.Write("UI/" + sidecar, """{"pivot":[0.5,0], "border":[4,3,2,1], "pixelsPerUnit":50}""");

        var sprite = _db.Load<Sprite>("UI/button")!;
        Assert.Equal(new Vector2(0.5f, 0f), sprite.Pivot);
        Assert.Equal(new Vector4(4, 3, 2, 1), sprite.Border);
        Assert.Equal(50f, sprite.PixelsPerUnit);
        // The sidecar gives no rect, so the sprite covers the whole image.
        Assert.Equal(new Rect(0, 0, 50, 20), sprite.Rect);
        // A sidecar is not an asset of its own.
        Assert.Empty(_db.LoadAll<TextAsset>("UI"));
    }

    [Fact]
    public void A_bad_sidecar_is_a_clear_error_naming_its_file()
    {
        _assets.Write("UI/knob.png", MediaFiles.Png(2, 2, 1, 1, 1));
        // The pivot has one number where two are needed. The other field is valid, so the message
        // has to single out the pivot.
        _assets.Write("UI/knob.png.sprite.json", """{"pivot":[0.5], "pixelsPerUnit":100}""");

        var e = Assert.Throws<AssetLoadException>(() => _db.Load<Sprite>("UI/knob"));
        Assert.Contains("knob.png.sprite.json", e.Message);
        Assert.Contains("pivot", e.Message);
    }

    [Fact]
    public void LoadAll_returns_assets_of_the_type_directly_in_the_folder_ordered_by_name()
    {
        // Written out of order and in mixed case, so the sorted result cannot come from the order
        // of writing.
        foreach (var name in new[] { "b_02", "a_10", "B_01", "a_9" })
            _assets.Write($"Avatar/{name}.png", MediaFiles.Png(1, 1, 0, 0, 0));
        _assets.Write("Avatar/notes.txt", "not a picture");
        _assets.Write("Avatar/Nested/deep.png", MediaFiles.Png(1, 1, 0, 0, 0));

        var sprites = _db.LoadAll<Sprite>("Avatar");

        // Names compare by character code: capitals come before small letters, and a_10 before a_9
        // because '1' is less than '9'. A natural or case-blind sort would fail here. The text
        // file and the nested picture are left out.
        Assert.Equal(new[] { "B_01", "a_10", "a_9", "b_02" }, sprites.Select(s => s.Name));
        Assert.Same(sprites[1], _db.Load<Sprite>("Avatar/a_10"));
        Assert.Equal(new[] { "notes" }, _db.LoadAll<TextAsset>("Avatar").Select(t => t.Name));
        // An unknown folder gives an empty list, not an exception.
        Assert.Empty(_db.LoadAll<Sprite>("NoSuchFolder"));
    }

    [Fact]
    public void A_missing_asset_is_null_with_one_warning_line_and_paths_are_case_sensitive()
    {
        _assets.Write("Avatar/avatar_01.png", MediaFiles.Png(1, 1, 0, 0, 0));
        using var log = new LogCapture();

        // Differs from the real file in one capital letter.
        Assert.Null(_db.Load<Sprite>("Avatar/Avatar_01"));
        // The path is right, but a picture does not count as a text asset.
        Assert.Null(_db.Load<TextAsset>("Avatar/avatar_01"));

        // One warning for each of the two misses, the first naming the path as it was asked for.
        Assert.Equal(2, log.Warnings.Count());
        Assert.Contains("Avatar/Avatar_01", log.Warnings.First());
    }

    [Fact]
    public void Text_fonts_and_clips_load_from_their_files()
    {
        _assets.Write("Text/roster.json", "[\"Linh\", \"Zoë\"]");
        // Four bytes are no usable font, so loading may record the name and path but must not need
        // the glyphs.
        _assets.Write("Fonts/Quicksand.ttf", [0, 1, 0, 0]);
        _assets.Write("Sounds/click.wav", MediaFiles.Wav(1, 22050, 16, 11025));

        Assert.Equal("[\"Linh\", \"Zoë\"]", _db.Load<TextAsset>("Text/roster")!.Text);
        var font = _db.Load<Font>("Fonts/Quicksand")!;
        Assert.Equal(("Quicksand", _assets.File("Fonts/Quicksand.ttf")), (font.Name, font.FilePath));
        // 11025 frames at 22050 per second last 0.5 seconds.
        Assert.Equal(0.5f, _db.Load<AudioClip>("Sounds/click")!.Length, 4);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("Data/./x")]
    [InlineData("Data//x")]
    public void Paths_that_leave_or_bend_the_assets_folder_are_refused(string path)
    {
        // A bad path must throw, unlike a missing asset, which gives null and a warning.
        Assert.Throws<ArgumentException>(() => _db.Load<TextAsset>(path));
    }

    [Fact]
    public void Unsupported_asset_types_are_refused()
    {
        // No such file is written, so the exception has to come from the type and not from the
        // lookup.
        Assert.Throws<NotSupportedException>(() => _db.Load<string>("Text/roster"));
        Assert.Throws<NotSupportedException>(() => _db.LoadAll<DataAsset>("Data"));
    }

    [Fact]
    public void Templates_come_from_the_runtime_registry_and_through_the_Resources_facade()
    {
        // The data folder sits inside the temporary folder, so Dispose clears it as well.
        using var host = new HeadlessHost(new RuntimeOptions { AssetsRoot = _assets.Path, DataFolder = _assets.File("data"), Seed = 1 });
        var templates = host.Runtime.Templates;
        var matching = templates.Register("Popups/MatchingPopup", () => new Node("MatchingPopup"));
        var album = templates.Register("Popups/AlbumPopup", () => new Node("AlbumPopup"));
        templates.Register("Popups/Nested/Deep", () => new Node("Deep"));
        templates.Register("Other/Thing", () => new Node("Thing"));

        Assert.Same(matching, Resources.Load<Template>("Popups/MatchingPopup"));
        // The album was registered second but comes first, so the order is by name. The nested
        // template and the one in another folder stay out, and the trailing slash is accepted.
        Assert.Equal(new[] { album, matching }, Resources.LoadAll<Template>("Popups/"));
        // Capturing starts here, so the single warning belongs to the missing template.
        using var log = new LogCapture();
        Assert.Null(Resources.Load<Template>("Popups/Missing"));
        Assert.Single(log.Warnings);
    }
}
