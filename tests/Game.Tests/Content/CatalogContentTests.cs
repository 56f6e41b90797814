/*
 * Checks the rules that the shipped catalog data must keep for the tabs, themes and doll to work
 * together. Slot tests run once per slot from the make-up, dress-up and back lists, and theme
 * tests once per theme, so a new entry in those lists is covered without a new test. Offending
 * items are gathered first and named in the failure message. Several rules lean on each other:
 * item 0 is the first choice of a tab, a second sprite is a mask outside hair, and back parts are
 * reached through the items that attach them.
 */
using System.Numerics;
using Corvane;

namespace Game.Tests.Content;

/// <summary>The catalogs and their items: ids, folders, empty choices, sizes per theme, conflicts, masks and back parts.</summary>
[Collection("Content")]
public class CatalogContentTests(ShippedContent content)
{
    public static TheoryData<SLOT_ID> AllSlots() =>
        new(ShippedContent.MakeUpSlots.Concat(ShippedContent.DressUpSlots).Concat(ShippedContent.BackSlots));

    public static TheoryData<SLOT_ID> MakeUpSlots() => new(ShippedContent.MakeUpSlots);

    public static TheoryData<SLOT_ID> DressUpSlots() => new(ShippedContent.DressUpSlots);

    public static TheoryData<THEME> Themes() => new(ShippedContent.Themes);

    [Theory]
    [MemberData(nameof(AllSlots))]
    public void Item_ids_are_unique_in_a_catalog_and_no_lockable_item_shares_the_catalog_id(SLOT_ID slot)
    {
        var catalog = content.Catalog(slot);
        var items = content.Items(slot);

        // A back catalog may stay empty (no shoe has a heel counter drawn behind the leg); a tab may not.
        Assert.True(items.Length > 0 || ShippedContent.BackSlots.Contains(slot), $"{catalog.ItemFolder} holds no items");
        // Groups with more than one member are the clashes; the message gives each asset path,
        // since the id alone would not tell them apart.
        var duplicates = items.GroupBy(i => i.ItemID).Where(g => g.Count() > 1)
            .Select(g => $"id {g.Key}: {string.Join(", ", g.Select(i => i.AssetPath))}").ToList();
        Assert.True(duplicates.Count == 0, $"{catalog.AssetPath}: ids used twice\n{string.Join("\n", duplicates)}");
        // Only lockable items matter here. In a catalog with id 7, a lockable item 7 is reported,
        // while an item 7 with lock type NONE may stay.
        var clash = items.Where(i => i.LockType != ItemSO.LOCK_TYPE.NONE && i.ItemID == catalog.CatalogID).Select(ShippedContent.Name).ToList();
        Assert.True(clash.Count == 0, $"{catalog.AssetPath} (id {catalog.CatalogID}): a lockable item with the catalog's id shares its unlock entry: {string.Join(", ", clash)}");
    }

    [Theory]
    [MemberData(nameof(AllSlots))]
    public void Every_item_in_a_catalog_folder_names_that_catalog(SLOT_ID slot)
    {
        var catalog = content.Catalog(slot);

        // Compares by reference: the item must point at the very catalog object whose folder holds
        // it, not at another one with equal values. An item without a catalog is reported too.
        var strays = content.Items(slot).Where(i => !ReferenceEquals(i.Catalog, catalog))
            .Select(i => $"{ShippedContent.Name(i)} names {i.Catalog?.AssetPath ?? "no catalog"}").ToList();
        Assert.True(strays.Count == 0, $"{catalog.ItemFolder}: items of another catalog\n{string.Join("\n", strays)}");
        Assert.All(content.Items(slot), i => Assert.True(i.RenderType == ItemSO.RENDER_TYPE.SPRITE, $"{ShippedContent.Name(i)} is {i.RenderType}: the doll draws only sprites"));
    }

    [Fact]
    public void Every_item_folder_belongs_to_a_catalog()
    {
        // Lists the folders on disk, because a folder that no catalog names would not turn up
        // among the catalogs' items. Names are rebuilt with forward slashes to match ItemFolder on
        // each platform.
        var folders = Directory.EnumerateDirectories(Path.Combine(content.Root, "Data/ItemData"))
            .Select(d => "Data/ItemData/" + Path.GetFileName(d));
        // Works one way only: it finds folders without a catalog, not catalogs whose folder is
        // absent.
        var orphans = folders.Except(content.Catalogs.Select(c => c.ItemFolder)).ToList();

        Assert.True(orphans.Count == 0, $"item folders no catalog reads: {string.Join(", ", orphans)}");
    }

    [Theory]
    [MemberData(nameof(MakeUpSlots))]
    public void A_makeup_catalog_starts_with_an_empty_item_and_offers_at_least_eight_looks(SLOT_ID slot)
    {
        var catalog = content.Catalog(slot);
        var items = content.Items(slot);

        Assert.Equal(STEP_CATALOG.MAKE_UP, catalog.StepCatalog);
        // Assert.Single fails on none as well as on two, and returns the match, so there is
        // exactly one item 0 to inspect.
        var zero = Assert.Single(items, i => i.ItemID == 0);
        Assert.True(zero.MainTexture.Count == 0, $"{ShippedContent.Name(zero)} must be the empty choice, it wears {zero.MainTexture.Count} sprite(s)");
        var looks = items.Where(i => i.ItemID != 0).ToList();
        // Item 0 is not counted: eight looks mean at least nine items in the catalog.
        Assert.True(looks.Count >= 8, $"{catalog.AssetPath} offers {looks.Count} looks besides the empty choice; at least 8 wanted");
        // Exactly one sprite is required, so a look with none and a look with a second entry are
        // both listed.
        var blank = looks.Where(i => i.MainTexture.Count != 1).Select(ShippedContent.Name).ToList();
        Assert.True(blank.Count == 0, $"makeup items with other than one sprite: {string.Join(", ", blank)}");
    }

    [Theory]
    [MemberData(nameof(DressUpSlots))]
    public void A_dress_up_catalog_offers_its_first_item_free_in_every_theme(SLOT_ID slot)
    {
        var catalog = content.Catalog(slot);
        var zero = Assert.Single(content.Items(slot), i => i.ItemID == 0);

        Assert.Equal(STEP_CATALOG.DRESS_UP, catalog.StepCatalog);
        Assert.True(zero.ThemeItem == THEME.NONE, $"{ShippedContent.Name(zero)} is {zero.ThemeItem}; the first choice must show in every theme (NONE)");
        Assert.True(zero.LockType == ItemSO.LOCK_TYPE.NONE, $"{ShippedContent.Name(zero)} is locked ({zero.LockType})");
        // Item 0 has two meanings. In a default slot it is what the doll wears from the start and
        // needs a sprite; in the others it is the choice that takes the item off and must have
        // none.
        if (ShippedContent.DefaultSlots.Contains(slot))
            Assert.True(zero.MainTexture.Count > 0, $"{ShippedContent.Name(zero)} is the doll's default and must be worn, it has no sprite");
        else
            Assert.True(zero.MainTexture.Count == 0, $"{ShippedContent.Name(zero)} must take the {slot} item off, it wears a sprite");
    }

    [Theory]
    [MemberData(nameof(AllSlots))]
    public void Every_item_but_an_empty_choice_has_a_worn_sprite_and_a_catalog_picture(SLOT_ID slot)
    {
        var problems = new List<string>();
        foreach (var item in content.Items(slot))
        {
            // Item 0 is excused only where it means wearing nothing; in a default slot it is
            // checked like the rest.
            bool empty = item.ItemID == 0 && !ShippedContent.DefaultSlots.Contains(slot);
            if (empty) continue;
            if (item.MainSprite == null) problems.Add($"{ShippedContent.Name(item)}: nothing to wear");
            // Back parts come with their owner and are not picked from a tab, so they need no
            // catalog picture.
            if (!ShippedContent.BackSlots.Contains(slot) && item.PreviewTexture == null) problems.Add($"{ShippedContent.Name(item)}: no catalog picture");
            // The flag and the sprite count must agree: HasMask with one sprite is reported, and
            // so are two sprites without HasMask. Hair is left out because the entries of the
            // default hair stand for doll models, not a mask.
            if (item.HasMask != (item.MainTexture.Count == 2) && slot != SLOT_ID.HAIR)
                problems.Add($"{ShippedContent.Name(item)}: HasMask is {item.HasMask} with {item.MainTexture.Count} sprites (a mask is entry 1)");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_default_hair_has_one_sprite_per_doll_model_and_every_other_hair_one()
    {
        // Counted from the model files on disk, so the default hair is measured against the models
        // that really ship.
        var models = content.Files("Data/Doll", "Model_*.json").Count();
        var hair = content.Items(SLOT_ID.HAIR);

        // Pins the number of models. Adding a model file fails here first, and then this number
        // and the default hair's sprites both have to grow.
        Assert.Equal(3, models);
        var zero = Assert.Single(hair, i => i.ItemID == 0);
        Assert.True(zero.MainTexture.Count == models, $"{ShippedContent.Name(zero)} has {zero.MainTexture.Count} sprites for {models} doll models");
        var odd = hair.Where(i => i.ItemID != 0 && i.MainTexture.Count != 1).Select(ShippedContent.Name).ToList();
        Assert.True(odd.Count == 0, $"hair with other than one sprite: {string.Join(", ", odd)}");
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_theme_fills_every_dress_up_tab(THEME theme)
    {
        var shortfalls = new List<string>();
        foreach (var slot in ShippedContent.DressUpSlots)
        {
            // The minimum per theme depends on the slot: three for hair, dresses, tops and
            // bottoms, two for shoes, one for each remaining tab.
            int wanted = slot switch
            {
                SLOT_ID.HAIR or SLOT_ID.DRESS or SLOT_ID.BODY_UPPER or SLOT_ID.BODY_LOWER => 3,
                SLOT_ID.SHOE => 2,
                _ => 1,
            };
            // Only items tagged with this very theme count; item 0 and pieces for every theme do
            // not help. A theme with two dresses is reported as "DRESS: 2 of 3".
            int have = content.Items(slot).Count(i => i.ItemID != 0 && i.ThemeItem == theme);
            if (have < wanted) shortfalls.Add($"{slot}: {have} of {wanted}");
        }
        Assert.True(shortfalls.Count == 0, $"{theme} items short in: {string.Join("; ", shortfalls)}");
    }

    [Theory]
    [MemberData(nameof(DressUpSlots))]
    public void Every_dress_up_tab_holds_a_piece_for_every_theme_besides_its_first(SLOT_ID slot)
    {
        // A themed game lists its theme's items and the NONE ones; a shared piece keeps the tab from looking bare.
        var shared = content.Items(slot).Where(i => i.ItemID != 0 && i.ThemeItem == THEME.NONE).Select(ShippedContent.Name).ToList();

        // Item 0 is filtered out above because it has theme NONE itself and would let each tab
        // pass on its own.
        Assert.True(shared.Count >= 1, $"{content.Catalog(slot).AssetPath}: no item for every theme (NONE) besides item 0");
    }

    [Fact]
    public void Every_dress_hides_the_top_and_the_bottom()
    {
        var upper = content.Catalog(SLOT_ID.BODY_UPPER);
        var lower = content.Catalog(SLOT_ID.BODY_LOWER);

        // Item 0 wears nothing and so hides nothing. For the other dresses both catalogs must be
        // listed; naming only the top still leaves the bottom showing.
        var wrong = content.Items(SLOT_ID.DRESS).Where(i => i.ItemID != 0)
            .Where(i => !i.Conflict.Contains(upper) || !i.Conflict.Contains(lower))
            .Select(i => $"{ShippedContent.Name(i)} hides [{string.Join(", ", i.Conflict.Select(c => c.AssetName))}]").ToList();
        Assert.True(wrong.Count == 0, $"dresses that leave the top or bottom showing:\n{string.Join("\n", wrong)}");
        // The reverse rule: an item outside the dress slot, or without a catalog, may not list a
        // conflict.
        var others = content.AllItems.Where(i => i.Catalog?.SlotID != SLOT_ID.DRESS && i.Conflict.Length > 0).Select(ShippedContent.Name).ToList();
        Assert.True(others.Count == 0, $"only dresses hide other slots: {string.Join(", ", others)}");
    }

    [Fact]
    public void The_hat_that_hides_the_hair_exists_and_some_hat_masks_the_hair()
    {
        var hats = content.Items(SLOT_ID.HAT);

        // Gives null when no hat has the configured id, which the next check reports, and throws
        // if two hats share it.
        var capped = hats.SingleOrDefault(i => i.ItemID == Configs.ID_HAT_CONFIGS);
        Assert.True(capped != null, $"no hat with id {Configs.ID_HAT_CONFIGS} in {content.Catalog(SLOT_ID.HAT).ItemFolder}");
        Assert.NotNull(capped.MainSprite);
        var masked = hats.Where(i => i.HasMask).ToList();
        // Needed before Assert.All, which passes on an empty list and would hide that no hat masks
        // the hair.
        Assert.True(masked.Count > 0, "no hat masks the hair");
        // The count is tested before entry 1 is read, so a hat with a single sprite fails with its
        // name instead of an index error.
        Assert.All(masked, h => Assert.True(h.MainTexture.Count == 2 && h.MainTexture[1] != null, $"{ShippedContent.Name(h)} is masked without a mask sprite"));
    }

    [Theory]
    [MemberData(nameof(AllSlots))]
    public void Back_parts_are_attached_items_of_a_back_catalog_and_every_back_part_has_an_owner(SLOT_ID slot)
    {
        var problems = new List<string>();
        foreach (var item in content.Items(slot))
            foreach (var a in item.Attachment)
            {
                // Reported and skipped, because the checks below read the attached item's catalog
                // and position.
                if (a.ItemData == null) { problems.Add($"{ShippedContent.Name(item)}: an attachment without an item"); continue; }
                var backSlot = a.ItemData.Catalog?.SlotID;
                // An attached item without a catalog gives a null slot and lands here too;
                // otherwise s holds its slot for the layer check that follows.
                if (backSlot is not { } s || !ShippedContent.BackSlots.Contains(s))
                    problems.Add($"{ShippedContent.Name(item)} attaches {a.ItemData.AssetPath}, which is not a back part");
                else if (content.Catalog(s).LayerIndex >= 10)
                    problems.Add($"{a.ItemData.AssetPath}: a back part at layer {content.Catalog(s).LayerIndex} draws in front of the body (10)");
                // Attached under its owner, the back part lands on its own spot of the doll.
                var landed = item.Position + a.Position;
                // The owner's position plus the offset must meet the back part's own position
                // within 0.02 units. An owner at y 18 with an offset of -1 fits a back part at y
                // 17, but not one at 17.05.
                if (Vector3.Distance(landed, a.ItemData.Position) > 0.02f)
                    problems.Add($"{ShippedContent.Name(item)} puts {a.ItemData.AssetPath} at {landed}, its place on the doll is {a.ItemData.Position}");
                // The back part is drawn to fit as it is, so the attachment must keep scale one
                // and no rotation, compared exactly.
                if (a.Scale != Vector3.One || a.Rotation != Vector3.Zero)
                    problems.Add($"{ShippedContent.Name(item)} scales or turns {a.ItemData.AssetPath}");
            }
        if (ShippedContent.BackSlots.Contains(slot))
        {
            // Owners are gathered from the whole content, since a back part is attached by an item
            // of another catalog.
            var owners = content.AllItems.SelectMany(i => i.Attachment.Select(a => a.ItemData)).ToHashSet();
            problems.AddRange(content.Items(slot).Where(b => !owners.Contains(b)).Select(b => $"{ShippedContent.Name(b)}: no item attaches it"));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(AllSlots))]
    public void Items_draw_in_their_catalogs_layer_band(SLOT_ID slot)
    {
        var catalog = content.Catalog(slot);
        // Draw orders of the body and the hand that the items are measured against; the same body
        // order stands as a literal in the back part test above.
        var bodyOrder = 10;
        var handOrder = 32;

        foreach (var item in content.Items(slot))
        {
            // The catalog sets the band and the item shifts within it: layer 8 with offset 1 draws
            // at 9, behind the body. An order of exactly 10 fails on both sides, as both
            // comparisons are strict.
            int order = catalog.LayerIndex + item.LayerOffset;
            // Wings are judged with the back parts because they too belong behind the body.
            if (ShippedContent.BackSlots.Contains(slot) || slot == SLOT_ID.WING)
                Assert.True(order < bodyOrder, $"{ShippedContent.Name(item)} draws at {order}, in front of the body");
            else
                Assert.True(order > bodyOrder, $"{ShippedContent.Name(item)} draws at {order}, behind the body");
            // Being in front of the body is not enough for a bracelet: it must also pass the hand,
            // so 33 is its lowest order.
            if (slot is SLOT_ID.BRACELET)
                Assert.True(order > handOrder, $"{ShippedContent.Name(item)} draws at {order}, under the hand");
        }
    }
}
