/*
 * Checks how the runtime's texture store counts textures, and who destroys them. Each test runs
 * against its own headless host, whose runtime supplies the store, and textures register there
 * through their constructors without being passed to it. Destroying happens directly, through a
 * node's TextureOwner, or by destroying the node tree.
 */
using Engine;

namespace Engine.Tests.Rendering;

public class TextureStoreTests : IDisposable
{
    private readonly HeadlessHost _host = new(new RuntimeOptions { Seed = 1 });

    public void Dispose() => _host.Dispose();

    private TextureStore Store => _host.Runtime.Textures;

    [Fact]
    public void Textures_made_in_code_count_as_live_until_destroyed_and_a_second_destroy_changes_nothing()
    {
        // Counts are compared with this baseline, so textures the host may already hold do not
        // matter.
        int before = Store.MadeInCodeCount;
        var picture = new Texture2D(4, 4, name: "picture");
        var target = new RenderTexture(8, 8, "target");
        Assert.Equal(before + 2, Store.MadeInCodeCount);

        picture.Destroy();
        // The repeated call must not lower the count again: two were added, one is gone, so before
        // + 1 remains.
        picture.Destroy();
        Assert.True(picture.IsDestroyed);
        Assert.Equal(before + 1, Store.MadeInCodeCount);
        Assert.DoesNotContain(Store.MadeInCodeNames, n => n.Contains("picture"));

        target.Destroy();
        Assert.Equal(before, Store.MadeInCodeCount);
    }

    [Fact]
    public void An_image_file_counts_as_live_but_not_as_made_in_code()
    {
        int live = Store.LiveCount, made = Store.MadeInCodeCount;
        _ = new Texture2D(2, 2, "/nowhere/file.png", () => new byte[16], "file");
        Assert.Equal(live + 1, Store.LiveCount);
        Assert.Equal(made, Store.MadeInCodeCount);
    }

    [Fact]
    public void The_gpu_copy_of_a_destroyed_texture_is_handed_to_the_backend_once()
    {
        var drawn = new Texture2D(2, 2) { BackendHandle = "gpu copy" };
        // This one has no backend handle, so destroying it must add nothing to the unload list.
        var never = new Texture2D(2, 2);
        drawn.Destroy();
        never.Destroy();
        Assert.Equal(["gpu copy"], Store.TakeUnloads());
        // Taking the unloads also empties the list; otherwise the backend would be told to free
        // the same copy twice.
        Assert.Empty(Store.TakeUnloads());
        Assert.Null(drawn.BackendHandle);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destroyed_node_destroys_the_textures_its_tree_owns_whether_or_not_it_was_ever_shown(bool shown)
    {
        var popup = new Node("Popup");
        // Set before the child and the owners exist, so in the false case no part of the tree was
        // ever active.
        popup.SetActive(shown);
        var sparkle = new Node("Sparkle", popup);
        var twinkle = TextureOwner.Own(sparkle, new Texture2D(4, 4, name: "twinkle"));
        var target = TextureOwner.Own(popup, new RenderTexture(8, 8, "target"));
        // No node owns this texture, so it must outlive the popup: three were made, and the count
        // drops by two.
        var kept = new Texture2D(4, 4, name: "kept");
        int live = Store.MadeInCodeCount;

        Node.Destroy(popup);

        Assert.True(twinkle.IsDestroyed);
        Assert.True(target.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Equal(live - 2, Store.MadeInCodeCount);
    }

    [Fact]
    public void An_owner_releases_one_texture_on_demand_and_owns_a_texture_only_once()
    {
        var album = new Node("Album");
        var first = TextureOwner.Own(album, new Texture2D(2, 2, name: "photo 1"));
        var second = TextureOwner.Own(album, new Texture2D(2, 2, name: "photo 2"));
        // Owning the same texture again must not add a second entry to the list.
        TextureOwner.Own(album, second);
        var owner = album.GetComponent<TextureOwner>()!;
        Assert.Equal([first, second], owner.Textures);

        owner.Release(first);

        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Assert.Equal([second], owner.Textures);
    }
}
