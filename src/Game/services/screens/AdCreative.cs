using Corvane;

namespace TarnwickSDK;

/// <summary>One of the invented games the simulated networks advertise, with its pictures and texts.</summary>
internal sealed record AdCreative(string Picture, string Title, string Tagline, string Rating)
{
    private static readonly AdCreative[] All =
    [
        new("pond", "Puddlehop Pals", "Hop, splash and collect every frog!", "4.8"),
        new("bakery", "Crumbcastle Bakery", "Bake, merge and decorate sweet treats", "4.7"),
        new("isles", "Saltwind Isles", "Build your own island paradise", "4.6"),
    ];

    private static int _next;

    static AdCreative() => GameStatics.Register(() => _next = 0);

    /// <summary>The next creative, in turn.</summary>
    public static AdCreative Next() => All[_next++ % All.Length];

    public string Hero => "Sprites/Ads/hero_" + Picture;
    public string Icon => "Sprites/Ads/icon_" + Picture;
}
