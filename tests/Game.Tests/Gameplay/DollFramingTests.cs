using System.Numerics;
using Corvane;
using Engine;

namespace Game.Tests.GameFlow;

/// <summary>
/// The doll as the content places her, seen through every camera framing of a game: the parts of her each framing
/// is for (head top and feet in the full view and the preview, ears and earrings in the ears close-up, eyes, brows,
/// cheeks and lips in the face close-up, in both catalog layouts and with a brush in hand) are projected into the
/// canvas and must lie inside the picture and clear of every button and panel on the screen at that moment.
/// The zones come from the live doll (its face zones and lip guide) and from the content's sprites (the body and
/// every item that reaches the head top, the feet or the ears), so a doll frame placed for other framings fails here.
/// </summary>
[Collection("Game")]
public class DollFramingTests : GameplayTestBase
{
    // Everything the gameplay screen can show over the doll; only the active ones on the screen count.
    private static readonly string[] Obstacles =
    [
        "BtnHome", "BtnSettings", "ThemeChip", "CoinCounter", "BtnChangeStep", "BtnPreview", "BtnShuffle",
        "BtnBack", "BtnSubmit", "BtnCapture", "FrameMakeUp", "TabColumn", "ItemView", "BtnExtend",
    ];

    private readonly List<string> _faults = new();

    [Theory]
    [InlineData(720, 1280)] // the reference shape
    [InlineData(600, 900)]  // the widest game area a window keeps (a square window shows it)
    [InlineData(720, 1560)] // a tall phone-like window: the narrowest view of the face
    public void Every_framing_shows_the_parts_it_is_for_clear_of_the_controls(int width, int height)
    {
        Runtime.Screen.SetSize(width, height);
        StartGame(THEME.CASUAL);
        var zones = new DollZones(Game.Model!);
        Assert.True(zones.Ears.Length == 2, $"the doll frame names {zones.Ears.Length} ears, not two");

        Framed(Corvane.Gameplay.SIZE_FULL, Corvane.Gameplay.CameraHome);
        Look("full view", [.. zones.HeadTop, zones.Feet, zones.Shoes, zones.Legwear, zones.Pets, zones.Dresses]);
        Preview();
        Framed(Corvane.Gameplay.SIZE_FULL, Corvane.Gameplay.CameraPreview);
        Look("preview", [.. zones.HeadTop, zones.Feet, zones.Shoes, zones.Legwear, zones.Pets, zones.Dresses]);
        Tap("BtnBack");
        Host.RunGameSeconds(1.05);

        OpenTab(SLOT_ID.EARS);
        Framed(Corvane.Gameplay.SIZE_HAIR, Corvane.Gameplay.CameraEars);
        Look("ears close-up, one row", [.. zones.Ears, zones.Earrings]);
        ToggleLayout();
        Look("ears close-up, grid", zones.Ears);

        ChangeStep();
        OpenTab(SLOT_ID.LIP);
        // A lipstick chosen offers the lip brush on the makeup frame.
        Tap("lip_002");
        Host.RunGameSeconds(1.0);
        Framed(Corvane.Gameplay.SIZE_FACE, Corvane.Gameplay.CameraFace);
        Look("face close-up, grid", zones.Eyes, zones.Brows, zones.Cheeks);
        HoldBrush(() => Look("face close-up, grid, brush in hand", zones.Eyes, zones.Brows, zones.Cheeks, zones.Lips));
        ToggleLayout();
        Look("face close-up, one row", zones.Eyes, zones.Brows, zones.Cheeks, zones.Lips);
        HoldBrush(() => Look("face close-up, one row, brush in hand", zones.Eyes, zones.Brows, zones.Cheeks, zones.Lips));

        Assert.True(_faults.Count == 0, $"in a {width} x {height} window:\n" + string.Join("\n", _faults));
    }

    // The tab is scrolled into the column's view first, so the tap lands on it.
    private void OpenTab(SLOT_ID slot)
    {
        var tab = Active("Tab_" + slot).GetComponent<RectTransform>()!;
        var column = Game._tabController!.TabColumnRect!.GetComponent<ScrollRect>()!;
        for (var i = 0; i < 40 && !column.Viewport!.GetScreenRect().Contains(tab.ScreenCenter); i++)
        {
            column.VerticalNormalizedPosition = 1f - i / 39f;
            Host.Step();
        }
        Tap("Tab_" + slot);
        Host.RunGameSeconds(1.1);
    }

    // The camera has reached the framing the game moves to for this step.
    private static void Framed(float size, Vector3 position)
    {
        var camera = Camera.Main!;
        Assert.Equal(size, camera.OrthographicSize, 3);
        Assert.Equal(position.X, camera.Node.Position.X, 3);
        Assert.Equal(position.Y, camera.Node.Position.Y, 3);
    }

    private void ToggleLayout()
    {
        Tap("BtnExtend");
        // The view resizes by a few units a frame; the grid is 175 taller.
        Host.RunGameSeconds(1.0);
    }

    // Presses the brush button and keeps the finger down where it pressed, as a player about to paint does.
    private void HoldBrush(Action look)
    {
        var button = Active("ItemMakeUpBRUSH_LIP").GetComponent<RectTransform>()!;
        Pointer.Press(button.ScreenCenter);
        Host.RunGameSeconds(0.8);
        look();
        Pointer.Release();
        Host.RunGameSeconds(0.8);
    }

    // Projects each zone through the main camera into canvas units and checks it against the picture and the controls.
    private void Look(string framing, params Zone[] zones)
    {
        var camera = Camera.Main!;
        var scale = Canvas.RootOf(Active("UIController"))!.ScaleFactor;
        var picture = new Rect(0, 0, Runtime.Screen.Width / scale, Runtime.Screen.Height / scale);
        var controls = Obstacles.Select(n => (Name: n, Node: ScriptPlayer.FindActive(Runtime, n)))
            .Where(c => c.Node?.GetComponent<RectTransform>() != null)
            .Select(c => (c.Name, Rect: Scaled(c.Node!.GetComponent<RectTransform>()!.GetScreenRect(), scale)))
            .Where(c => c.Rect.Overlaps(picture) && c.Rect.Width > 1 && c.Rect.Height > 1)
            .ToList();
        foreach (var zone in zones)
        {
            var a = camera.WorldToScreenPoint(new Vector3(zone.World.X, zone.World.YMax, 0));
            var b = camera.WorldToScreenPoint(new Vector3(zone.World.XMax, zone.World.Y, 0));
            var seen = new Rect(a.X / scale, a.Y / scale, (b.X - a.X) / scale, (b.Y - a.Y) / scale);
            if (seen.X < picture.X || seen.XMax > picture.XMax || seen.Y < picture.Y || seen.YMax > picture.YMax)
                _faults.Add($"{framing}: {zone.Name} at {Show(seen)} leaves the picture {Show(picture)}");
            foreach (var (name, rect) in controls)
                if (seen.Overlaps(rect))
                    _faults.Add($"{framing}: {zone.Name} at {Show(seen)} lies under {name} at {Show(rect)}");
        }
    }

    private static Rect Scaled(Rect r, float scale) => new(r.X / scale, r.Y / scale, r.Width / scale, r.Height / scale);

    private static string Show(Rect r) => $"x {r.X:F0}..{r.XMax:F0}, y {r.Y:F0}..{r.YMax:F0}";

    /// <summary>A named part of the doll and the world rectangle it covers.</summary>
    private sealed record Zone(string Name, Rect World);

    /// <summary>The doll's parts in the world, from the live doll and the content it dresses from.</summary>
    private sealed class DollZones
    {
        public DollZones(ModelController doll)
        {
            var at = new Vector2(doll.Node.Position.X, doll.Node.Position.Y);
            var frame = Resources.Load<DollFrameAsset>(DollFrameAsset.ASSET_PATH)!;
            var body = SpriteBox(frame.body[0]!, Vector2.Zero);
            Rect Items(params SLOT_ID[] slots) => Union(slots.SelectMany(ItemsOf).SelectMany(ItemBoxes)).Offset(at);
            Rect Zone(string tag) => Union(frame.faceZones.Where(z => z.tag == tag)
                .Select(z => new Rect(z.center.X - z.size.X / 2, z.center.Y - z.size.Y / 2, z.size.X, z.size.Y))).Offset(at);

            // The top unit of the bare head and of every hairstyle, hat and hair accessory on it.
            var tops = new[] { SLOT_ID.HAIR, SLOT_ID.HAT, SLOT_ID.ACC_HEAD }.SelectMany(ItemsOf)
                .Select(i => (Name: i.AssetName, Box: Union(ItemBoxes(i)))).Prepend((Name: "the bare head", Box: body));
            HeadTop = tops.Select(t => new Zone("top of " + t.Name, new Rect(t.Box.X, t.Box.YMax - 1f, t.Box.Width, 1f).Offset(at))).ToArray();
            Feet = new("feet", new Rect(body.X, body.Y, body.Width, 1.5f).Offset(at));
            Shoes = new("shoes", Items(SLOT_ID.SHOE));
            Legwear = new("legwear", Items(SLOT_ID.LEG));
            Pets = new("pets", Items(SLOT_ID.PET));
            Dresses = new("dresses", Items(SLOT_ID.DRESS));
            Ears = frame.ears.Select(e => new Zone(e.tag, new Rect(e.center.X - e.size.X / 2, e.center.Y - e.size.Y / 2, e.size.X, e.size.Y).Offset(at))).ToArray();
            Earrings = new("earrings", Items(SLOT_ID.EARS));
            // The brush zones of the lids and lash lines, and the eyes themselves (the lens sprites cover each eye).
            Eyes = new("eyes", Union([Zone(EyeShadowItem.ZONE_TAG), Zone(EyeSlashItem.ZONE_TAG), Items(SLOT_ID.EYES)]));
            Brows = new("brows", Items(SLOT_ID.EYE_BROW));
            Cheeks = new("cheeks", Zone(BlushItem.ZONE_TAG));
            var guide = doll._dashline!;
            var guideBox = SpriteBox(guide.GetComponent<SpriteRenderer>()!.Sprite!, new Vector2(guide.Position.X, guide.Position.Y) - at).Offset(at);
            Lips = new("lips", Union([Zone(LipStickItem.ZONE_TAG), guideBox, Items(SLOT_ID.LIP)]));
        }

        public Zone[] HeadTop { get; }
        public Zone Feet { get; }
        public Zone Shoes { get; }
        public Zone Legwear { get; }
        public Zone Pets { get; }
        public Zone Dresses { get; }
        public Zone[] Ears { get; }
        public Zone Earrings { get; }
        public Zone Eyes { get; }
        public Zone Brows { get; }
        public Zone Cheeks { get; }
        public Zone Lips { get; }

        private static IEnumerable<ItemSO> ItemsOf(SLOT_ID slot)
        {
            var catalog = Resources.LoadAll<CatalogSO>("Data/Catalog").Single(c => c.SlotID == slot);
            return Resources.LoadAll<ItemSO>(catalog.ItemFolder).Where(i => i.MainSprite != null);
        }

        // An item's sprite where the doll wears it, with its attached back parts.
        private static IEnumerable<Rect> ItemBoxes(ItemSO item)
        {
            var at = new Vector2(item.Position.X, item.Position.Y);
            yield return SpriteBox(item.MainSprite!, at);
            foreach (var part in item.Attachment)
                if (part.ItemData?.MainSprite is { } back)
                    yield return SpriteBox(back, at + new Vector2(part.Position.X, part.Position.Y));
        }

        private static Rect SpriteBox(Sprite sprite, Vector2 at) => sprite.LocalBounds.Offset(at);

        private static Rect Union(IEnumerable<Rect> rects)
        {
            var list = rects.ToList();
            Assert.True(list.Count > 0, "a doll part has nothing in the content to measure");
            return Rect.FromMinMax(new Vector2(list.Min(r => r.X), list.Min(r => r.Y)), new Vector2(list.Max(r => r.XMax), list.Max(r => r.YMax)));
        }
    }
}

internal static class RectOffsetExtensions
{
    /// <summary>The rectangle moved by a vector.</summary>
    public static Rect Offset(this Rect r, Vector2 by) => new(r.X + by.X, r.Y + by.Y, r.Width, r.Height);
}
