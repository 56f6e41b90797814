/*
 * Judges the shipped cell pictures by their pixels' alpha, and tab padlocks by their items' lock
 * types. SolidBounds reduces a picture to the box around its solid pixels, for size and centring,
 * and SolidColumns to the columns holding any, for finding gaps. Theories run once per slot and
 * gather their findings in a list that is asserted empty at the end, so one run names all
 * offending items of a slot.
 */
using Corvane;
using Engine;

namespace Game.Tests.Content;

/// <summary>
/// The catalog's cells and tabs: every picture is its item cropped and enlarged to fill the cell, a pair shows one
/// piece, the first cell of a tab that can be left bare shows the remove picture, and a tab's padlock only stands
/// for items that are all locked that way.
/// </summary>
[Collection("Content")]
public class CellPictureContentTests(ShippedContent content)
{
    // Alpha above which a pixel counts as the picture (the soft shadow around it stays below).
    private const byte Solid = 64;

    /// <summary>
    /// A slot missing from this list is not checked for a gap between two pieces.
    /// </summary>
    private static readonly SLOT_ID[] PairSlots =
        [SLOT_ID.EARS, SLOT_ID.BRACELET, SLOT_ID.EYES, SLOT_ID.EYE_BROW, SLOT_ID.EYE_SHADOW, SLOT_ID.EYE_LASH, SLOT_ID.MASSCARA, SLOT_ID.BLUSH];

    public static TheoryData<SLOT_ID> TabSlots() => new(ShippedContent.DressUpSlots.Concat(ShippedContent.MakeUpSlots));

    public static TheoryData<SLOT_ID> Pairs() => new(PairSlots);

    [Theory]
    [MemberData(nameof(TabSlots))]
    public void Every_cell_picture_is_its_item_cropped_to_its_bounds_and_filling_the_cell(SLOT_ID slot)
    {
        var problems = new List<string>();
        // Items without a main sprite are the empty choices, whose picture has its own test below.
        foreach (var item in content.Items(slot).Where(i => i.MainSprite != null))
        {
            var picture = item.PreviewTexture;
            if (picture == null) { problems.Add($"{ShippedContent.Name(item)}: no cell picture"); continue; }
            var t = picture.Texture;
            var (left, top, right, bottom) = SolidBounds(t);
            // The bounds are inclusive, hence the + 1. Only the longer dimension is measured, so
            // long thin art passes: in a 100 x 100 picture, 75 pixels one way are enough.
            int side = Math.Max(t.Width, t.Height), larger = Math.Max(right - left + 1, bottom - top + 1);
            // right stays -1 when no pixel is solid. Otherwise left + right equals Width - 1 for
            // centred art, and the difference is twice the offset, so 0.2 allows a shift of a
            // tenth of the side: at 100 pixels, 20..99 passes and 21..99 fails.
            if (right < 0 || larger < side * 0.75f)
                problems.Add($"{ShippedContent.Name(item)}: the picture fills {larger} of the cell's {side} pixels");
            else if (Math.Abs(left + right - (t.Width - 1)) > side * 0.2f || Math.Abs(top + bottom - (t.Height - 1)) > side * 0.2f)
                problems.Add($"{ShippedContent.Name(item)}: the picture at x {left}..{right}, y {top}..{bottom} is off the cell's middle");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_pair_shows_one_piece_in_its_cell(SLOT_ID slot)
    {
        var problems = new List<string>();
        foreach (var item in content.Items(slot).Where(i => i.MainSprite != null && i.PreviewTexture != null))
        {
            var t = item.PreviewTexture!.Texture;
            var columns = SolidColumns(t);
            // Two pieces apart leave a run of empty columns between them.
            int gap = 0, widest = 0;
            // Runs from the first solid column to the last, so the empty margins do not count as a
            // gap. A blank picture gives index -1 and skips the loop.
            for (int x = Array.IndexOf(columns, true); x >= 0 && x <= Array.LastIndexOf(columns, true); x++)
            {
                gap = columns[x] ? 0 : gap + 1;
                widest = Math.Max(widest, gap);
            }
            // In a picture 100 pixels wide, 15 empty columns are tolerated and 16 are reported.
            if (widest > t.Width * 0.15f) problems.Add($"{ShippedContent.Name(item)}: two pieces {widest} pixels apart");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_first_cell_of_every_tab_that_can_be_left_bare_shows_the_remove_picture()
    {
        // Single throws if a slot has no item with ID 0 or more than one, so that rule is enforced
        // here too.
        var bare = ShippedContent.DressUpSlots.Concat(ShippedContent.MakeUpSlots)
            .Select(s => content.Items(s).Single(i => i.ItemID == 0)).Where(i => i.MainSprite == null).ToList();

        // Guards against a filter that finds next to nothing, which would let the checks below
        // pass emptily; bare[0] also needs an entry.
        Assert.True(bare.Count >= 10, $"only {bare.Count} tabs start with an empty choice");
        var missing = bare.Where(i => i.CatalogPicture == null).Select(ShippedContent.Name).ToList();
        // Must come before the pixel checks, which dereference CatalogPicture without testing for
        // null.
        Assert.True(missing.Count == 0, "empty first cells without a picture: " + string.Join(", ", missing));
        var first = bare[0].CatalogPicture!.Texture;
        var (left, top, right, bottom) = SolidBounds(first);
        Assert.True(right - left > first.Width / 2 && bottom - top > first.Height / 2, $"the remove picture shows only x {left}..{right}, y {top}..{bottom}");
        var pixels = first.GetPixels();
        // Compares pixel contents, so separate textures with identical pixels count as the same
        // picture.
        var others = bare.Where(i => !i.CatalogPicture!.Texture.GetPixels().AsSpan().SequenceEqual(pixels)).Select(ShippedContent.Name).ToList();
        Assert.True(others.Count == 0, "these first cells show another picture than the remove sign: " + string.Join(", ", others));
    }

    [Theory]
    [MemberData(nameof(TabSlots))]
    public void A_tab_is_locked_only_when_every_item_in_it_is_locked_that_way(SLOT_ID slot)
    {
        var catalog = content.Catalog(slot);
        if (catalog.LockType == LOCK_TYPE.NONE) return;

        // Lock types are compared by number, so matching kinds must keep matching values. An
        // unlocked item in a padlocked tab is reported as well.
        var other = content.Items(slot).Where(i => i.MainSprite != null && (int)i.LockType != (int)catalog.LockType)
            .Select(i => $"{ShippedContent.Name(i)} ({i.LockType})").ToList();
        Assert.True(other.Count == 0, $"the {slot} tab shows a {catalog.LockType} padlock but holds: {string.Join(", ", other)}");
    }

    private static (int Left, int Top, int Right, int Bottom) SolidBounds(Texture2D texture)
    {
        var rgba = texture.GetPixels();
        // The box starts inside out, so the first solid pixel sets all four edges; with none, the
        // result is (w, h, -1, -1).
        int w = texture.Width, h = texture.Height, left = w, top = h, right = -1, bottom = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (rgba[(y * w + x) * 4 + 3] > Solid)
                {
                    left = Math.Min(left, x); right = Math.Max(right, x);
                    top = Math.Min(top, y); bottom = Math.Max(bottom, y);
                }
        return (left, top, right, bottom);
    }

    private static bool[] SolidColumns(Texture2D texture)
    {
        // Four bytes a pixel, row by row, with alpha last: at width 10, pixel (3, 2) has its alpha
        // at (2 * 10 + 3) * 4 + 3 = 95.
        var rgba = texture.GetPixels();
        int w = texture.Width, h = texture.Height;
        // One solid pixel in any row marks its column, so pieces that overlap horizontally leave
        // no gap even when they lie apart vertically.
        var columns = new bool[w];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (rgba[(y * w + x) * 4 + 3] > Solid) columns[x] = true;
        return columns;
    }
}
