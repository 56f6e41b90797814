/*
 * Checks that the doll's face zones, the colliders a makeup brush touches, sit where the settings
 * or the doll frame put them and match the makeup drawn on the face. The first three tests build a
 * doll alone through NewDoll, with changed settings, the fixture's settings or the game's content.
 * The last two boot the main scene and start a scripted game, because they need the player's doll,
 * the real items, the camera and the catalog panel.
 */
using System.Numerics;
using Corvane;
using Engine;
using Game.Tests.Doll;

namespace Game.Tests.Makeup;

[Collection("Game")]
public class FaceZoneTests : GameHarness
{
    private static readonly DollFixture Fixture = new();

    /// <summary>
    /// Registers the template anew with the given settings on each call, so a doll is built from
    /// its own test's settings.
    /// </summary>
    private static ModelController NewDoll(ModelSettings settings) =>
        ModelController.Register(Runtime.Require.Templates, settings).Instantiate<ModelController>();

    /// <summary>
    /// Single throws when a tag is missing or occurs twice, so a lookup also checks that the zone
    /// is unique.
    /// </summary>
    private static BoxCollider2D ZoneOf(ModelController doll, string tag) =>
        doll.FaceZoneColliders.Single(z => z.Node.Tag == tag);

    [Fact]
    public void A_doll_gets_the_zones_of_its_settings_where_they_say_on_the_doll()
    {
        // The with expression makes a changed copy, so the static fixture shared by the tests
        // keeps its own settings.
        var settings = Fixture.Settings with
        {
            FaceZones = [new ModelController.FaceZone("Lip", new Vector2(0.5f, 3f), new Vector2(1f, 0.4f))],
            DashlinePosition = new Vector3(0.5f, 3f, 0f),
        };

        var doll = NewDoll(settings);
        doll.Node.Position = new Vector3(2f, -1f, 0f);
        Host.Step();

        var lip = Assert.Single(doll.FaceZoneColliders);
        Assert.Equal("Lip", lip.Node.Tag);
        Assert.True(lip.IsTrigger);
        Assert.Equal(new Vector2(1f, 0.4f), lip.Size);
        // The zone's centre is relative to the doll: (0.5, 3) moved by the doll's (2, -1) gives
        // (2.5, 2). The dashed guide was given the same point and must land there too.
        Assert.Equal(new Vector3(2.5f, 2f, 0f), lip.Node.Position);
        Assert.Equal(new Vector3(2.5f, 2f, 0f), doll.Dashline!.Position);
        Assert.True(lip.Node.IsChildOf(doll.Face!));
        // The zone takes a brush's contact where the settings put it, and nowhere else.
        Assert.Contains(lip, Physics2D.OverlapPointAll(new Vector2(2.5f, 2f)));
        // The zone is 0.4 high and centred at y = 2, so it ends at 2.2 and a touch at 2.4 misses
        // it.
        Assert.DoesNotContain(lip, Physics2D.OverlapPointAll(new Vector2(2.5f, 2.4f)));
    }

    [Fact]
    public void A_doll_without_zones_of_its_own_gets_the_four_zones_of_the_contents_doll()
    {
        var doll = NewDoll(Fixture.Settings);

        // The order of the tags is compared too, not only which ones are there.
        Assert.Equal(["EyeShadow", "EyeSlash", "Blush", "Lip"], doll.FaceZoneColliders.Select(z => z.Node.Tag));
        foreach (var zone in ModelController.DefaultFaceZones)
        {
            var box = ZoneOf(doll, zone.Tag);
            // This doll is never moved, so the zone's centre on the doll can be compared with its
            // world position directly.
            Assert.Equal(new Vector3(zone.Centre, 0f), box.Node.Position);
            Assert.Equal(zone.Size, box.Size);
        }
        // The four lie on the face of a doll about 36 units tall.
        Assert.All(doll.FaceZoneColliders, z => Assert.InRange(z.Node.Position.Y, DollAnchors.Face.Y - 2f, DollAnchors.Face.Y + 2f));
    }

    [Fact]
    public void The_game_contents_doll_takes_its_zones_and_dashed_guide_from_the_doll_frame()
    {
        var frame = Resources.Load<DollFrameAsset>(DollFrameAsset.ASSET_PATH)!;

        var doll = NewDoll(GameContent.Load(new Node("Art")).Doll);

        // The colliders have to follow the order of the frame's zone list. Position, size and
        // guide are then compared value by value, so changing the asset moves the expected numbers
        // along with it.
        Assert.Equal(frame.faceZones.Select(z => z.tag), doll.FaceZoneColliders.Select(z => z.Node.Tag));
        foreach (var zone in frame.faceZones)
        {
            var box = ZoneOf(doll, zone.tag);
            Assert.Equal(zone.center, box.Node.Position);
            Assert.Equal(zone.size, box.Size);
        }
        Assert.Equal(frame.dashline.position, doll.Dashline!.Position);
    }

    [Theory]
    [InlineData("Lip", "Data/ItemData/Lip/lip_001")]
    [InlineData("Blush", "Data/ItemData/Blush/blush_001")]
    [InlineData("EyeShadow", "Data/ItemData/Eye_shadow/eye_shadow_001")]
    [InlineData("EyeSlash", "Data/ItemData/Eye_lash/eye_lash_001")]
    public void In_a_game_each_zone_covers_the_middle_of_its_makeup_on_the_players_doll(string tag, string itemPath)
    {
        MainScene.Register(Runtime);
        Runtime.Scenes.LoadScene(MainScene.INDEX);
        ScriptedPlay.StartGame(THEME.COLLEGE);
        Assert.True(Host.RunUntil(() => Corvane.Gameplay.Instance.IsInGame, 10));
        var doll = Corvane.Gameplay.Instance.Model!;
        var item = Resources.Load<ItemSO>(itemPath)!;

        doll.UpdateItem(item);
        Host.Step();

        // Takes the middle of the makeup as it is drawn, found through the slot of the item's
        // catalog, so an item placed away from its zone fails even if the zone itself is right.
        var shown = doll.SlotCache[item.Catalog!.SlotID].Node.GetComponent<SpriteRenderer>()!.Bounds;
        var touched = Physics2D.OverlapPointAll(shown.Center);
        // Other zones may overlap the same point. Only the zone with the expected tag has to be
        // among those touched.
        Assert.Contains(ZoneOf(doll, tag), touched);
    }

    [Fact]
    public void In_the_makeup_close_up_the_whole_mouth_shows_above_the_catalog_panel()
    {
        MainScene.Register(Runtime);
        Runtime.Scenes.LoadScene(MainScene.INDEX);
        ScriptedPlay.StartGame(THEME.COLLEGE);
        Assert.True(Host.RunUntil(() => Corvane.Gameplay.Instance.IsInGame, 10));
        var game = Corvane.Gameplay.Instance;
        game.StepCatalog = STEP_CATALOG.MAKE_UP;

        game.CheckCameraZoom(SLOT_ID.LIP);
        // The camera must have finished zooming before world points are turned into screen points.
        Host.RunGameSeconds(1.05);

        var camera = Camera.Main!;
        var lip = ZoneOf(game.Model!, "Lip");
        // Half the zone's height below its centre, which takes the collider's lower edge as the
        // bottom of the mouth.
        var mouthBottom = camera.WorldToScreenPoint(lip.Node.Position - new Vector3(0f, lip.Size.Y / 2f, 0f));
        var mouthTop = camera.WorldToScreenPoint(lip.Node.Position + new Vector3(0f, lip.Size.Y / 2f, 0f));
        var panelTop = game._tabController!.ItemViewRect!.GetScreenRect().Y;
        // The panel's top depends on its layout, so the one-row layout is confirmed before the
        // mouth is compared with it.
        Assert.True(game.IsExtend, "the first game shows the one-row panel");
        Assert.True(mouthTop.Y > 0, "the mouth's top is on the screen");
        // Screen y grows downwards here, so a smaller value means higher up: the mouth's lower
        // edge must come before the panel's top.
        Assert.True(mouthBottom.Y < panelTop, $"the mouth ends at {mouthBottom.Y} px, under the panel's top at {panelTop} px");
    }
}
