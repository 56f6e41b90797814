/*
 * Defines the doll's own hair and the catalog of hairstyles, all as HairStyle values whose draw
 * methods are handed out as delegates. The default item holds one drawing per doll model, in the
 * order of DollModel.All, and takes its colour from that model; an entry there must match its
 * model's index. Those defaults are marked front-only and supply just DrawFront, so nothing set
 * for a back layer would reach the sprite. Catalog looks go through a helper that adds a back
 * layer when the style has one. They are produced lazily, as the caller enumerates them.
 */
using ArtBake.Content;
using ArtBake.Core;
using ArtBake.Doll;
using static ArtBake.Core.Ink;
using static ArtBake.Wardrobe.HairStyle;

namespace ArtBake.Wardrobe;

/// <summary>Every hairstyle of the wardrobe, and the three default styles of the doll models.</summary>
public static class Hair
{
    /// <summary>The default hair: one front-only sprite per doll model (the back of a bob is cut around the neck).</summary>
    public static ItemDef Default() => new()
    {
        Slot = SLOT_ID.HAIR, Id = 0, Label = "own hair",
        PerModel = new Art[]
        {
            new HairStyle(DollModel.All[0].Hair, Bangs.Straight, 13.6f, 12.6f, 2.95f, FrontOnly: true).DrawFront,
            new HairStyle(DollModel.All[1].Hair, Bangs.Side, 13.2f, 12.4f, 3.1f, Wave: 0.18f, FrontOnly: true).DrawFront,
            new HairStyle(DollModel.All[2].Hair, Bangs.None, null, 14.6f, 3.0f, Curl: 0.22f, Volume: 0.45f, FrontOnly: true) { Buns = new[] { (0f, 20.2f, 1.45f) } }.DrawFront,
        },
    };

    /// <summary>
    /// Passes null for the back when the style reports none, so a look carries a second layer only
    /// if there is something to draw behind the doll. The delegates stay bound to this HairStyle
    /// and read its settings when they are called.
    /// </summary>
    private static Look L(THEME th, string label, HairStyle s) => new(th, label, s.DrawFront, s.HasBack ? s.DrawBack : null);

    /// <summary>All styles.</summary>
    public static IEnumerable<Look> Looks()
    {
        // Shades defined here can be shared: black colours the neat bob, the sleek side part and
        // the short bob, so changing it alters all three.
        var brown = Hex("#7A4A2A"); var blonde = Hex("#F4CF74"); var black = Hex("#2A2230"); var auburn = Hex("#A8452C");
        yield return L(THEME.NONE, "long straight", new(brown, Bangs.Curtain, 12.5f, 6.5f, 3.3f));
        // Tails, buns, braids and the tie colour are set in the initializer, after the constructor
        // arguments. Each is an array, so one style can carry several.
        yield return L(THEME.NONE, "high ponytail", new(blonde, Bangs.Wispy, 15.2f) { BackTails = new[] { (At(1.2f, 19.4f), 10f, 0.85f, 1.6f) }, Tie = Hex("#FF6FB5") });
        // Casual
        yield return L(THEME.CASUAL, "wavy long", new(Hex("#8B5A34"), Bangs.Side, 11.5f, 5.5f, 3.6f, Wave: 0.28f));
        yield return L(THEME.CASUAL, "messy bun", new(Hex("#EBC27A"), Bangs.Wispy, 15.0f, Volume: 0.25f) { Buns = new[] { (0.2f, 20.1f, 1.2f) }, Tie = Hex("#EF476F") });
        yield return L(THEME.CASUAL, "side ponytail", new(Hex("#B06A3B"), Bangs.Side, 15.4f) { FrontTails = new[] { (At(-1.9f, 16.2f), 7.5f, 0.75f, -0.6f) }, Tie = Hex("#FFD166") });
        // College
        yield return L(THEME.COLLEGE, "twin braids", new(Hex("#5C3A22"), Bangs.Straight, 15.6f) { Braids = new[] { (At(1.95f, 15.6f), 8f, 0.42f, 0.35f), (At(-1.95f, 15.6f), 8f, 0.42f, -0.35f) }, Tie = Hex("#E63946") });
        yield return L(THEME.COLLEGE, "neat bob", new(black, Bangs.Straight, 13.3f, 12.9f, 3.0f));
        yield return L(THEME.COLLEGE, "half-up long", new(auburn, Bangs.Curtain, 12.0f, 7.0f, 3.2f, Wave: 0.12f));
        // Summer
        yield return L(THEME.SUMMER, "beach waves", new(Hex("#E9B766"), Bangs.None, 10.5f, 5.0f, 3.8f, Wave: 0.35f));
        yield return L(THEME.SUMMER, "sun-kissed bob", new(Hex("#F6E2A9"), Bangs.Side, 13.0f, 12.6f, 3.2f, Wave: 0.2f));
        yield return L(THEME.SUMMER, "coral high pony", new(Hex("#FF8A7A"), Bangs.Wispy, 15.4f) { BackTails = new[] { (At(-0.8f, 19.5f), 9f, 0.9f, -1.5f) }, Tie = Hex("#2EC4B6") });
        // Stage
        yield return L(THEME.STAGE, "big glam curls", new(Hex("#C0392B"), Bangs.Side, 11.0f, 6.0f, 4.3f, Wave: 0.2f, Curl: 0.35f, Volume: 0.5f));
        yield return L(THEME.STAGE, "sleek side part", new(black, Bangs.Side, 9.5f, 4.5f, 3.2f));
        // Leaves out the fourth and fifth arguments and has no tails, buns or braids, so its shape
        // comes from the fringe, the third argument and the added volume.
        yield return L(THEME.STAGE, "platinum pixie", new(Hex("#F2EEE8"), Bangs.Side, 15.8f, Volume: 0.42f));
        // Party
        yield return L(THEME.PARTY, "pink space buns", new(Hex("#FF7EC4"), Bangs.Straight, 14.0f) { Buns = new[] { (1.6f, 19.5f, 0.95f), (-1.6f, 19.5f, 0.95f) }, Tie = Hex("#7B2CBF") });
        yield return L(THEME.PARTY, "violet ombre waves", new(Hex("#8E44D6"), Bangs.Curtain, 11.0f, 5.5f, 3.7f, Wave: 0.3f));
        // The third argument is nullable. Here it is null while the fourth and fifth are still
        // given, a combination otherwise used by the third default style.
        yield return L(THEME.PARTY, "disco afro", new(Hex("#3A2418"), Bangs.None, null, 11.5f, 4.4f, Curl: 0.4f, Volume: 0.9f));
        // Wedding
        yield return L(THEME.WEDDING, "chignon", new(Hex("#E8C27E"), Bangs.Curtain, 14.6f, Volume: 0.28f) { Buns = new[] { (1.55f, 19.35f, 1.05f) }, Tie = Hex("#F7CAD0") });
        yield return L(THEME.WEDDING, "bridal curls", new(Hex("#6E4226"), Bangs.Side, 11.5f, 6.5f, 3.6f, Wave: 0.22f, Curl: 0.2f));
        // A single bun with a negative x sits on one side only, and its height of 14.3 is well
        // below the 19 to 20 used for the other buns in this list.
        yield return L(THEME.WEDDING, "low side bun", new(Hex("#F3E7D3"), Bangs.Side, 15.0f) { Buns = new[] { (-2.05f, 14.3f, 0.85f) }, Tie = Hex("#E8D5B7") });
        // Sport
        yield return L(THEME.SPORT, "sporty ponytail", new(Hex("#6B4A2F"), Bangs.None, 15.6f) { BackTails = new[] { (At(0f, 19.6f), 8.5f, 0.8f, 1.2f) }, Tie = Hex("#39FF14") });
        // Combines no bangs with a null third argument and gives no further lengths, which leaves
        // the two mirrored braids as the hanging hair.
        yield return L(THEME.SPORT, "boxer braids", new(Hex("#C8612E"), Bangs.None, null) { Braids = new[] { (At(1.7f, 17.0f), 9.5f, 0.45f, 0.6f), (At(-1.7f, 17.0f), 9.5f, 0.45f, -0.6f) }, Tie = Hex("#00A6FB") });
        yield return L(THEME.SPORT, "short bob", new(black, Bangs.Wispy, 13.6f, 13.0f, 3.0f));
        // Cosplay
        yield return L(THEME.COSPLAY, "mint twin tails", new(Hex("#6FE3C3"), Bangs.Straight, 13.5f) { FrontTails = new[] { (At(2.2f, 18.4f), 13f, 0.95f, 1.0f), (At(-2.2f, 18.4f), 13f, 0.95f, -1.0f) }, Tie = Hex("#D7263D") });
        // Its fourth argument, 0.5, is the lowest in the list; the other styles that set it stay
        // between 4.5 and 13.
        yield return L(THEME.COSPLAY, "lavender super long", new(Hex("#B8A1FF"), Bangs.Straight, 10.0f, 0.5f, 3.4f));
        // Shows that buns can be combined with loose hair: all three numbers are given as for a
        // long style, and the two buns mirror each other in x.
        yield return L(THEME.COSPLAY, "pink twin buns", new(Hex("#FF9ACB"), Bangs.Wispy, 12.0f, 7.5f, 3.1f) { Buns = new[] { (1.75f, 19.1f, 0.8f), (-1.75f, 19.1f, 0.8f) }, Tie = Hex("#FFD700") });
    }
}
