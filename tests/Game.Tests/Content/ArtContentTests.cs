using System.Numerics;
using Corvane;
using Engine;

namespace Game.Tests.Content;

/// <summary>Pictures: worn sprites that show and sit on the doll, avatars, backgrounds.</summary>
[Collection("Content")]
public class ArtContentTests(ShippedContent content)
{
    /// <summary>
    /// Where on the shared body frame (doll units, origin at the doll's root, axis at x -0.2, head top near 18)
    /// the centre of a slot's worn sprite belongs, as (lowest y, highest y, farthest |x| from the axis).
    /// </summary>
    private static readonly Dictionary<SLOT_ID, (float Low, float High, float Side)> Anchors = new()
    {
        [SLOT_ID.HAIR] = (13.3f, 19.2f, 0.6f), [SLOT_ID.HAIR_BACK] = (10.4f, 18f, 1.5f),
        [SLOT_ID.HAT] = (15.6f, 19.8f, 0.6f), [SLOT_ID.HAT_BACK] = (14.4f, 19.2f, 0.6f),
        [SLOT_ID.ACC_HEAD] = (15.6f, 19.8f, 1.8f), [SLOT_ID.GLASSES] = (15.3f, 16.6f, 0.3f), [SLOT_ID.EARS] = (14.7f, 16f, 0.3f),
        [SLOT_ID.EYES] = (15.6f, 16.6f, 0.3f), [SLOT_ID.EYE_BROW] = (15.9f, 17.1f, 0.3f), [SLOT_ID.EYE_SHADOW] = (15.6f, 16.9f, 0.3f),
        [SLOT_ID.EYE_LASH] = (15.6f, 16.6f, 0.3f), [SLOT_ID.MASSCARA] = (15.6f, 16.6f, 0.3f), [SLOT_ID.BLUSH] = (15f, 16f, 0.3f),
        [SLOT_ID.LIP] = (14.4f, 15.4f, 0.3f),
        [SLOT_ID.NECK] = (12.1f, 14.5f, 0.3f), [SLOT_ID.BODY_UPPER] = (9.8f, 13.4f, 0.3f), [SLOT_ID.JACKET] = (7.5f, 13.4f, 0.3f),
        [SLOT_ID.DRESS] = (2.8f, 11.6f, 0.3f), [SLOT_ID.DRESS_BACK] = (2.3f, 11.6f, 0.3f), [SLOT_ID.BODY_LOWER] = (2.3f, 9.9f, 0.3f),
        [SLOT_ID.LEG] = (-1.8f, 5.8f, 0.3f), [SLOT_ID.SHOE] = (-2.7f, 1.8f, 0.3f), [SLOT_ID.SHOE_BACK] = (-2.7f, 1.8f, 0.3f),
        [SLOT_ID.BAG] = (5.7f, 12.2f, 2.9f), [SLOT_ID.BRACELET] = (7.5f, 11.1f, 0.6f), [SLOT_ID.ACC_HAND] = (6.9f, 11.6f, 2.9f),
        [SLOT_ID.WING] = (8.6f, 15.1f, 0.3f), [SLOT_ID.PET] = (-2.7f, 1.2f, 4.1f),
    };

    public static TheoryData<SLOT_ID> WornSlots() =>
        new(ShippedContent.MakeUpSlots.Concat(ShippedContent.DressUpSlots).Concat(ShippedContent.BackSlots));

    public static TheoryData<THEME> Themes() => new(ShippedContent.Themes);

    [Theory]
    [MemberData(nameof(WornSlots))]
    public void Worn_sprites_show_and_are_centred_on_what_they_show(SLOT_ID slot)
    {
        var problems = new List<string>();
        foreach (var item in content.Items(slot))
            foreach (var sprite in item.MainTexture.Take(1))
            {
                var (opaque, bounds) = Coverage(sprite.Texture);
                int w = sprite.Texture.Width, h = sprite.Texture.Height;
                if (opaque < 40) { problems.Add($"{ShippedContent.Name(item)}: {sprite.Name} shows {opaque} pixels"); continue; }
                // The item's position is the sprite's centre on the doll: lopsided empty margins would shift the art off its place.
                float dx = (bounds.Left + bounds.Right - (w - 1)) / 2f, dy = (bounds.Top + bounds.Bottom - (h - 1)) / 2f;
                if (MathF.Abs(dx) > 3 || MathF.Abs(dy) > 3)
                    problems.Add($"{ShippedContent.Name(item)}: {sprite.Name} ({w}x{h}) shows {bounds}, {dx:0.#}, {dy:0.#} px off its centre");
            }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(WornSlots))]
    public void Worn_sprites_hold_the_whole_of_their_art(SLOT_ID slot)
    {
        // A sprite is cut from its catalog's drawing region with a clear margin round what was drawn, so art that
        // reaches the sprite's very edge ran past the region and lost a piece (a balloon without its top).
        var cut = new List<string>();
        foreach (var item in content.Items(slot))
            // A hat's hair mask, written last, is a whole drawn surface by design.
            foreach (var sprite in item.HasMask ? item.MainTexture.SkipLast(1) : item.MainTexture)
            {
                var (opaque, b) = Coverage(sprite.Texture);
                int w = sprite.Texture.Width, h = sprite.Texture.Height;
                if (opaque > 0 && (b.Left == 0 || b.Top == 0 || b.Right == w - 1 || b.Bottom == h - 1))
                    cut.Add($"{ShippedContent.Name(item)}: {sprite.Name} ({w}x{h}) is drawn up to its edge, {b}");
            }
        Assert.True(cut.Count == 0, string.Join("\n", cut));
    }

    [Theory]
    [MemberData(nameof(WornSlots))]
    public void Worn_sprites_sit_where_their_slot_is_on_the_doll(SLOT_ID slot)
    {
        var (low, high, side) = Anchors[slot];
        var problems = new List<string>();
        foreach (var item in content.Items(slot).Where(i => i.MainSprite != null))
        {
            // Slot nodes sit at the doll's origin, so an item's position is its centre on the doll.
            var centre = new Vector2(item.Position.X, item.Position.Y);
            if (centre.Y < low || centre.Y > high || MathF.Abs(centre.X - DollAnchors.Face.X) > side)
                problems.Add($"{ShippedContent.Name(item)} sits at ({centre.X:0.00}, {centre.Y:0.00}); {slot} belongs at y {low}..{high}, |x| <= {side}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(WornSlots))]
    public void Worn_sprites_use_their_catalogs_pixel_density(SLOT_ID slot)
    {
        // Head and face items are seen in the face zoom and drawn at 100 px a unit; the rest at 50.
        bool fine = slot is SLOT_ID.HAIR or SLOT_ID.HAIR_BACK or SLOT_ID.HAT or SLOT_ID.HAT_BACK or SLOT_ID.ACC_HEAD or SLOT_ID.GLASSES
            or SLOT_ID.EARS or SLOT_ID.NECK or SLOT_ID.BRACELET || content.Catalog(slot).StepCatalog == STEP_CATALOG.MAKE_UP;
        var wrong = content.Items(slot).Where(i => i.MainSprite != null && i.MainSprite.PixelsPerUnit != (fine ? 100 : 50))
            .Select(i => $"{ShippedContent.Name(i)}: {i.MainSprite!.PixelsPerUnit} px a unit").ToList();

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void There_are_at_least_sixteen_distinct_square_avatars()
    {
        var avatars = content.Db.LoadAll<Sprite>("Avatar");

        Assert.True(avatars.Length >= 16, $"{avatars.Length} avatars in Avatar/");
        Assert.Single(avatars.Select(a => (a.Texture.Width, a.Texture.Height)).Distinct());
        Assert.All(avatars, a => Assert.True(a.Texture.Width == a.Texture.Height, $"{a.Name} is not square"));
        var same = avatars.GroupBy(a => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(a.Texture.GetPixels())))
            .Where(g => g.Count() > 1).Select(g => string.Join(" = ", g.Select(a => a.Name))).ToList();
        Assert.True(same.Count == 0, $"identical avatars: {string.Join("; ", same)}");
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_theme_has_a_full_screen_background(THEME theme)
    {
        var path = $"Sprites/Backgrounds/bg_theme_{theme.ToString().ToLowerInvariant()}";
        var sprite = content.Db.Load<Sprite>(path);

        Assert.True(sprite != null, $"{path} is missing");
        Assert.True(sprite.Texture.Width >= 720 && sprite.Texture.Height >= 1280, $"{path} is {sprite.Texture.Width}x{sprite.Texture.Height}, smaller than the 720x1280 canvas");
        var (opaque, _) = Coverage(sprite.Texture);
        Assert.True(opaque == sprite.Texture.Width * sprite.Texture.Height, $"{path} has see-through pixels");
    }

    private static (int Opaque, (int Left, int Top, int Right, int Bottom) Bounds) Coverage(Texture2D texture)
    {
        var rgba = texture.GetPixels();
        int w = texture.Width, h = texture.Height, opaque = 0;
        int left = w, top = h, right = -1, bottom = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (rgba[(y * w + x) * 4 + 3] > 8)
                {
                    opaque++;
                    if (x < left) left = x;
                    if (x > right) right = x;
                    if (y < top) top = y;
                    if (y > bottom) bottom = y;
                }
        return (opaque, (left, top, right, bottom));
    }
}
