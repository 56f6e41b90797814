/*
 * Checks what dressing a doll sets off in SFXManager and DrawManager, and how the two behave when
 * called directly. Sound tests put named clips into the player's list and read the one-shot events
 * in Runtime.Audio.History. Painter tests hand DrawManager a camera and then look at its culling
 * mask, paint texture and material. Both managers are reached through Instance, so clips and
 * cameras have to be in place before the doll is dressed.
 */
using Corvane;
using Engine;

namespace Game.Tests.Doll;

/// <summary>The managers the doll calls into: the sound player and the makeup painter.</summary>
[Collection("Game")]
public class CalledManagerTests : DollTestBase
{
    /// <summary>
    /// Puts a clip at the list position that equals the index, filling the gap before it with nulls
    /// and replacing what was there. The clip carries the index's name, so tests can tell sounds
    /// apart by ClipName.
    /// </summary>
    private AudioClip InstallClip(Configs.SOUND_INDEX index)
    {
        var clip = new AudioClip(index.ToString(), "", 0.5f, 1, 44100);
        var player = SFXManager.Instance;
        while (player._listSound.Count <= (int)index) player._listSound.Add(null);
        player._listSound[(int)index] = clip;
        return clip;
    }

    private List<AudioEvent> OneShots() => Runtime.Audio.History.Where(e => e.Kind == AudioEventKind.OneShot).ToList();

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Dressing_a_doll_plays_the_outfit_sound_when_sound_is_on(bool soundOn, int plays)
    {
        InstallClip(Configs.SOUND_INDEX.VFX);
        // The clip is installed in both rows, so silence in the second comes from the setting and
        // not from a missing clip.
        UserData.IsSound = soundOn;

        NewPlayerDoll();
        NewDoll("Rival").SetDataBot([Content.Item(SLOT_ID.SHOE, 1)]);

        var shots = OneShots();
        // The player's doll and the rival's each play once, which makes 2 with sound on and 0 with
        // it off. The All checks below pass on an empty list, so this count carries the second
        // row.
        Assert.Equal(plays * 2, shots.Count);
        Assert.All(shots, s => Assert.Equal("VFX", s.ClipName));
        Assert.All(shots, s => Assert.Equal(1f, s.Volume));
    }

    [Fact]
    public void PlaySound_plays_its_clip_once_on_the_effect_channel_at_the_volume()
    {
        InstallClip(Configs.SOUND_INDEX.BUTTON);
        InstallClip(Configs.SOUND_INDEX.WIN);

        // WIN is played first although it was installed second, so the history has to follow the
        // calls and not the list.
        SFXManager.Instance.PlaySound(Configs.SOUND_INDEX.WIN, 0.5f);
        SFXManager.Instance.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);

        var shots = OneShots();
        Assert.Equal(["WIN", "BUTTON"], shots.Select(s => s.ClipName));
        Assert.Equal([0.5f, 1f], shots.Select(s => s.Volume));
        Assert.All(shots, s => Assert.Same(SFXManager.Instance.SoundFX, s.Source));
        Assert.True(SFXManager.Instance.SoundFX!.IsPlaying);
    }

    [Fact]
    public void A_sound_the_list_does_not_hold_is_left_out_quietly()
    {
        SFXManager.Instance.PlaySound(Configs.SOUND_INDEX.SPARKLE, 1f);

        Assert.Empty(OneShots());
        Assert.DoesNotContain(LogLines, l => l.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(7, "Blush")]
    [InlineData(8, "EyesLash")]
    [InlineData(9, "Lip")]
    [InlineData(10, "EyeShadow")]
    public void ResetLayerCamera_points_the_item_camera_at_one_makeup_layer(int layer, string name)
    {
        var painter = DrawManager.Instance;
        painter._cameraItem = new Node("ItemCamera").AddComponent<Camera>();

        painter.ResetLayerCamera(layer);

        // The mask has one bit per layer: layer 7 gives 1 << 7 = 128, which shuts the other layers
        // out of the camera's view.
        Assert.Equal(1 << layer, painter._cameraItem.CullingMask);
        Assert.Equal(layer, Layers.NameToLayer(name));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(11)]
    public void ResetLayerCamera_leaves_the_mask_for_other_layers(int layer)
    {
        var painter = DrawManager.Instance;
        painter._cameraItem = new Node("ItemCamera").AddComponent<Camera>();
        // Starting from layer 9 makes an unwanted write visible. Layers 6 and 11 sit just outside
        // the makeup range of 7 to 10.
        painter._cameraItem.CullingMask = 1 << 9;

        painter.ResetLayerCamera(layer);

        Assert.Equal(1 << 9, painter._cameraItem.CullingMask);
    }

    [Fact]
    public void The_item_camera_follows_the_makeup_visual_laid_out_last()
    {
        var painter = DrawManager.Instance;
        painter._cameraItem = new Node("ItemCamera").AddComponent<Camera>();
        var doll = NewSettledPlayerDoll();

        doll.UpdateItem(Content.Item(SLOT_ID.BLUSH, 1));
        Assert.Equal(1 << 7, painter._cameraItem.CullingMask);
        // The second item replaces the mask and does not add a bit, so blush on layer 7 drops out
        // of view.
        doll.UpdateItem(Content.Item(SLOT_ID.EYE_SHADOW, 1));
        Assert.Equal(1 << 10, painter._cameraItem.CullingMask);
    }

    [Fact]
    public void Setting_up_a_makeup_item_frames_and_wipes_its_paint_texture()
    {
        var painter = DrawManager.Instance;
        var camera = new Node("PaintCamera").AddComponent<Camera>();
        // Starting at Nothing lets the test see the change to SolidColor and the way back.
        camera.ClearFlags = CameraClearFlags.Nothing;
        painter._cameraMakeUp = camera;
        var doll = NewSettledPlayerDoll();
        var sprite = new Sprite(Texture2D.Solid(120, 80, Color.Red, "lip"), name: "lip");
        var lip = Content.Item(SLOT_ID.LIP, 3, sprite);
        var texture = painter._textures[(int)BRUSH_TYPE.BRUSH_LIP];
        // Taken as a base, since setting up the doll may already have released the texture.
        int released = texture.ReleaseCount;

        doll.UpdateItem(lip);

        var visual = Visual(doll, SLOT_ID.LIP);
        Assert.Equal((120, 80), (painter.width, painter.height));
        Assert.Same(texture, painter.tempTex);
        Assert.Equal(released + 1, texture.ReleaseCount);
        Assert.Same(texture, camera.TargetTexture);
        // Orthographic size is half the height in view, so 0.4 frames 0.8 units, which is the
        // sprite's 80 pixels at 100 to the unit.
        Assert.Equal(0.4f, camera.OrthographicSize, 4);
        Assert.Equal(visual.Node.Position.X, camera.Node.Position.X, 4);
        Assert.Equal(-10f, camera.Node.Position.Z);
        Assert.Same(texture, painter.MaterialSelected!.GetTexture(DrawManager.DRAW_TEX));
        Assert.Equal(CameraClearFlags.SolidColor, camera.ClearFlags);
        // The solid clear lasts for one frame and wipes the texture. With Nothing restored, the
        // camera no longer clears between frames, so what is painted later stays.
        Host.Step();
        Assert.Equal(CameraClearFlags.Nothing, camera.ClearFlags);
    }

    [Fact]
    public void A_worn_item_only_runs_the_callback()
    {
        var painter = DrawManager.Instance;
        var doll = NewSettledPlayerDoll();
        bool called = false;

        // A shoe has no paint texture to prepare, so nothing gets selected, but the callback must
        // still run or the caller would wait for it in vain.
        painter.ClearTexAndApply(Content.Item(SLOT_ID.SHOE, 1), Visual(doll, SLOT_ID.HAIR), () => called = true);

        Assert.True(called);
        Assert.Null(painter.ItemSelected);
        Assert.Null(painter.MaterialSelected);
    }
}
