/*
 * Checks the table that links layer numbers to names and builds bit masks from them. The table is
 * reached through static calls, not through a host, so a name registered by one test stays for the
 * other, and the two tests therefore use separate slots.
 */
using Engine;

namespace Engine.Tests.Rendering;

public class LayersTests
{
    [Fact]
    public void The_makeup_layers_register_and_resolve_both_ways()
    {
        Layers.Register("Blush", 7);
        Layers.Register("EyesLash", 8);
        Layers.Register("Lip", 9);
        Layers.Register("EyeShadow", 10);
        Layers.Register("Lip", 9); // the game registers again on every boot

        Assert.Equal(10, Layers.NameToLayer("EyeShadow"));
        Assert.Equal("EyesLash", Layers.LayerToName(8));
        Assert.Equal(5, Layers.NameToLayer("UI"));
        Assert.Equal(0, Layers.NameToLayer("Default"));
        // An unknown name adds no bit instead of failing, so the mask is 128 + 512 = 640.
        Assert.Equal((1 << 7) | (1 << 9), Layers.GetMask("Blush", "Lip", "NoSuchLayer"));
    }

    [Fact]
    public void Unknown_names_and_clashes_are_reported()
    {
        Assert.Equal(-1, Layers.NameToLayer("NoSuchLayer"));
        Assert.Equal("", Layers.LayerToName(31));
        // Reading past the last layer, 31, gives an empty name, while registering there throws.
        Assert.Equal("", Layers.LayerToName(40));

        Layers.Register("ClashProbe", 29);
        Assert.Throws<ArgumentException>(() => Layers.Register("OtherProbe", 29));
        // A name holds one slot, so moving it to a free number is refused as well.
        Assert.Throws<ArgumentException>(() => Layers.Register("ClashProbe", 28));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Register("TooHigh", 32));
        Assert.Equal("ClashProbe", Layers.LayerToName(29));
    }
}
