/*
 * Builds the wardrobe catalogue as three lazy sequences of Look records for tops, bottoms and
 * dresses. Each entry pairs a theme and label with an Art made by Garments from a spec, whose
 * fabric is a Finish from Cloth and whose colours are hex literals or entries of Palette.Of. The
 * helpers T, B and D wrap that step, and D also accepts art for behind the figure, which Train and
 * Cape supply. The default top and bottom are bare specs that the sequences do not yield, so code
 * wanting them must turn them into art itself. Mask and FixedId stay null on the looks built here.
 */
using ArtBake.Content;
using ArtBake.Core;
using SkiaSharp;
using static ArtBake.Core.Ink;
using static ArtBake.Wardrobe.Cloth;

namespace ArtBake.Wardrobe;

/// <summary>One wardrobe entry before ids and locks are given out.</summary>
public sealed record Look(THEME Theme, string Label, Art Art, Art? Back = null, int LayerOffset = 0, Art? Mask = null, int? FixedId = null);

/// <summary>Tops, bottoms and dresses of every theme.</summary>
public static class Clothes
{
    /// <summary>
    /// The null fills the Back slot so that offset lands on LayerOffset. Tops made here therefore
    /// have no back art, and an entry that names no offset gets 0.
    /// </summary>
    private static Look T(THEME th, string label, TopSpec s, int offset = 0) => new(th, label, Garments.Top(s), null, offset);
    /// <summary>
    /// Bottoms take neither back art nor a layer offset, so Look's own defaults of null and 0
    /// apply. A bottom needing either would need a wider helper.
    /// </summary>
    private static Look B(THEME th, string label, BottomSpec s) => new(th, label, Garments.Bottom(s));
    /// <summary>
    /// The bodice and skirt or leg specs go into one DressSpec and come back as a single Art. Each
    /// spec keeps its own trims and accent, while the trims and accent given here belong to the
    /// dress as a whole. Back art travels separately on the Look.
    /// </summary>
    private static Look D(THEME th, string label, TopSpec top, BottomSpec bottom, Trim trims = Trim.None, SKColor? accent = null, Art? back = null) =>
        new(th, label, Garments.Dress(new DressSpec(top, bottom, trims, accent)), back);

    /// <summary>The basic camisole every doll starts in (item 0 of the tops).</summary>
    public static readonly TopSpec DefaultTop = new(Neck.Strapless, Sleeve.None, 7.2f, Cotton(Hex("#FFFFFF")), Trim.Lace, Hex("#F7CAD0"), Straps: true, Ease: 0.04f);

    /// <summary>The basic shorts every doll starts in (item 0 of the bottoms).</summary>
    public static readonly BottomSpec DefaultBottom = new(true, 5.6f, 0.1f, Cotton(Hex("#F3D9E8")), Trim.None, Hex("#E7B6D0"), Ease: 0.05f);

    /// <summary>All tops.</summary>
    public static IEnumerable<Look> Tops()
    {
        // This is an iterator, so nothing below runs until a caller enumerates, and enumerating
        // twice builds every Look and its art again. Keep the result in a list if the same
        // instances are needed later.
        var p = Palette.Of;
        // The target-typed new becomes a TopSpec because T expects one. Entries under THEME.NONE
        // use hex colours alone, so the palette is not indexed with NONE in these methods.
        yield return T(THEME.NONE, "white tee", new(Neck.Crew, Sleeve.Short, 4.6f, Cotton(Hex("#FFFFFF"))));
        yield return T(THEME.NONE, "black tank", new(Neck.Scoop, Sleeve.None, 4.8f, Cotton(Hex("#2B2B36"))));
        // Casual
        yield return T(THEME.CASUAL, "denim shirt", new(Neck.V, Sleeve.Elbow, 4.2f, Denim(p[THEME.CASUAL].Main), Trim.Collar | Trim.Buttons, Hex("#8FB4FF")));
        // The scale is named because it skips Print's second colour, which stays null. It sits
        // inside the Print call, so it changes the hearts and not the garment. The third spec
        // value is 7.1 here against 4.6 on the full tee: cropped tops take the larger numbers.
        yield return T(THEME.CASUAL, "sunny crop tee", new(Neck.Crew, Sleeve.Short, 7.1f, Print(p[THEME.CASUAL].Accent, PatternKind.Hearts, Hex("#EF476F"), scale: 0.9f)));
        // The red is written twice, once as the stripe ink and once as the accent for the cuffs.
        // Change both to keep them matching.
        yield return T(THEME.CASUAL, "striped sweater", new(Neck.Crew, Sleeve.Long, 4.0f, Print(Hex("#FFFFFF"), PatternKind.Stripes, Hex("#EF476F"), scale: 1.4f), Trim.Cuffs, Hex("#EF476F")));
        // College
        yield return T(THEME.COLLEGE, "navy cardigan", new(Neck.V, Sleeve.Long, 4.3f, Knit(p[THEME.COLLEGE].Main), Trim.Buttons | Trim.Cuffs, Hex("#E63946")));
        // The trailing -3 is an argument of T, not of the spec, and becomes LayerOffset. The other
        // tops leave it at 0. Collar and tie are combined as flags and share the one accent
        // colour.
        yield return T(THEME.COLLEGE, "school blouse", new(Neck.Crew, Sleeve.Short, 4.6f, Cotton(p[THEME.COLLEGE].Main2), Trim.Collar | Trim.Tie, Hex("#E63946")), -3);
        // Knit takes just the base colour and darkens it by 0.3 for the stitch pattern, so
        // changing this hex recolours the knit texture too. The navy accent is independent of it.
        yield return T(THEME.COLLEGE, "varsity sweater", new(Neck.Crew, Sleeve.Long, 4.0f, Knit(Hex("#A8DADC")), Trim.Emblem | Trim.Cuffs, Hex("#1D3557")));
        // Summer
        yield return T(THEME.SUMMER, "coral bikini top", new(Neck.Sweetheart, Sleeve.None, 8.3f, Print(p[THEME.SUMMER].Main, PatternKind.Dots, Hex("#FFFFFF"), scale: 0.8f), Trim.Knot, Straps: true, Ease: 0.03f));
        // Both print colours are given by position, the first as ink and the second as the
        // optional extra colour, and scale falls back to 1.
        yield return T(THEME.SUMMER, "turquoise halter", new(Neck.Halter, Sleeve.None, 6.9f, Print(p[THEME.SUMMER].Main2, PatternKind.Floral, Hex("#FFE66D"), Hex("#FF7F6B"))));
        yield return T(THEME.SUMMER, "off-shoulder blouse", new(Neck.OffShoulder, Sleeve.None, 6.6f, Cotton(Hex("#FFFFFF")), Trim.Ruffle | Trim.Lace, Hex("#FFE66D")));
        // Stage
        yield return T(THEME.STAGE, "gold sequin bustier", new(Neck.Sweetheart, Sleeve.None, 6.3f, Sequin(p[THEME.STAGE].Main2), Trim.Sparkles));
        // Leather derives its outline from the base colour darkened by 0.5, as well as adding
        // gloss and a gradient, so the palette colour drives both fill and outline.
        yield return T(THEME.STAGE, "black leather crop", new(Neck.Square, Sleeve.Long, 7.0f, Leather(p[THEME.STAGE].Main), Trim.Zip, Hex("#FF2E93")));
        yield return T(THEME.STAGE, "magenta mesh top", new(Neck.V, Sleeve.Bell, 5.2f, Satin(p[THEME.STAGE].Accent), Trim.Sparkles));
        // Party
        yield return T(THEME.PARTY, "purple glitter tube", new(Neck.Strapless, Sleeve.None, 6.6f, Glitter(p[THEME.PARTY].Main), Trim.Sparkles));
        // Straps is set apart from the neck and sleeve choices: this V neck has it on, while other
        // sleeveless tops such as the halter leave it at its default.
        yield return T(THEME.PARTY, "pink satin cami", new(Neck.V, Sleeve.None, 5.6f, Satin(p[THEME.PARTY].Main2), Trim.Lace, Hex("#FFD6F0"), Straps: true));
        yield return T(THEME.PARTY, "silver puff top", new(Neck.Square, Sleeve.Puff, 6.5f, Satin(p[THEME.PARTY].Accent), Trim.Bow, Hex("#FF4FA3")));
        // Wedding
        yield return T(THEME.WEDDING, "lace bridal top", new(Neck.Sweetheart, Sleeve.None, 6.4f, Print(p[THEME.WEDDING].Main, PatternKind.Lace, Hex("#E8D5B7")), Trim.Lace, Hex("#FFFFFF")));
        yield return T(THEME.WEDDING, "blush pearl blouse", new(Neck.Square, Sleeve.Puff, 4.8f, Satin(p[THEME.WEDDING].Main2), Trim.Buttons, Hex("#FFF8F0")));
        yield return T(THEME.WEDDING, "ivory silk shirt", new(Neck.V, Sleeve.Long, 4.4f, Satin(Hex("#FFF3E3")), Trim.Bow, Hex("#E8D5B7")));
        // Sport
        yield return T(THEME.SPORT, "neon sports bra", new(Neck.Scoop, Sleeve.None, 8.0f, Cotton(p[THEME.SPORT].Main), Trim.SideStripe, Hex("#00A6FB")));
        yield return T(THEME.SPORT, "track jacket top", new(Neck.Turtle, Sleeve.Long, 5.0f, Cotton(p[THEME.SPORT].Accent), Trim.Zip | Trim.SideStripe, Hex("#FFFFFF")));
        yield return T(THEME.SPORT, "orange jersey", new(Neck.V, Sleeve.Short, 4.2f, Cotton(p[THEME.SPORT].Accent2), Trim.Emblem | Trim.SideStripe, Hex("#FFFFFF")));
        // Cosplay
        yield return T(THEME.COSPLAY, "sailor blouse", new(Neck.V, Sleeve.Puff, 6.0f, Cotton(Hex("#FFFFFF")), Trim.Collar | Trim.Bow, p[THEME.COSPLAY].Accent));
        yield return T(THEME.COSPLAY, "lavender corset", new(Neck.Sweetheart, Sleeve.None, 5.9f, Satin(p[THEME.COSPLAY].Main), Trim.Buttons | Trim.Lace, p[THEME.COSPLAY].Accent2, Straps: true));
        yield return T(THEME.COSPLAY, "mint magic top", new(Neck.Crew, Sleeve.Bell, 5.4f, Satin(p[THEME.COSPLAY].Main2), Trim.Emblem | Trim.Sparkles, p[THEME.COSPLAY].Accent2));
    }

    /// <summary>All bottoms.</summary>
    public static IEnumerable<Look> Bottoms()
    {
        // Deferred in the same way as Tops: the palette is read when enumeration starts, not when
        // the method is called.
        var p = Palette.Of;
        // The leading true selects separate legs and false a skirt, and the third value changes
        // scale with it. Legged items here and in the dresses use 0.06 to 0.985, from bikini
        // bottom to full-length trousers, while skirts use 5.8 to 22.0. Flipping the flag
        // therefore means choosing a new third value as well.
        yield return B(THEME.NONE, "blue jeans", new(true, 5.9f, 0.985f, Denim(Hex("#4A74C9")), Trim.Pocket | Trim.Buttons));
        // HemHalf is given for each skirt and for none of the legged items. It is named here
        // because trim and accent are skipped.
        yield return B(THEME.NONE, "black mini skirt", new(false, 6.2f, 6.0f, Cotton(Hex("#2B2B36")), HemHalf: 2.95f));
        // Casual
        yield return B(THEME.CASUAL, "denim shorts", new(true, 6.0f, 0.14f, Denim(p[THEME.CASUAL].Main), Trim.Pocket | Trim.Buttons, Ease: 0.12f));
        yield return B(THEME.CASUAL, "yellow skater skirt", new(false, 6.5f, 6.2f, Cotton(p[THEME.CASUAL].Accent), Trim.Pleats, HemHalf: 3.7f));
        // Flare is used on legged items, Wave on skirts. The loose cut combines Flare 0.7 with
        // Ease 0.2, whereas close-fitting pieces such as the bikini bottom pass an Ease of 0.03.
        yield return B(THEME.CASUAL, "white wide trousers", new(true, 6.4f, 0.985f, Cotton(Hex("#FFFFFF")), Trim.Belt, Hex("#EF476F"), Flare: 0.7f, Ease: 0.2f));
        // College
        yield return B(THEME.COLLEGE, "red plaid skirt", new(false, 6.5f, 6.6f, Print(p[THEME.COLLEGE].Accent, PatternKind.Plaid, Hex("#1D3557"), Hex("#F1FAEE")), Trim.Pleats, HemHalf: 3.4f));
        yield return B(THEME.COLLEGE, "navy pleated skirt", new(false, 6.5f, 9.0f, Cotton(p[THEME.COLLEGE].Main), Trim.Pleats, HemHalf: 3.3f));
        yield return B(THEME.COLLEGE, "beige chinos", new(true, 6.2f, 0.985f, Cotton(Hex("#D8C3A5")), Trim.Pocket | Trim.Belt, Hex("#7A5230")));
        // Summer
        yield return B(THEME.SUMMER, "coral bikini bottom", new(true, 4.4f, 0.06f, Print(p[THEME.SUMMER].Main, PatternKind.Dots, Hex("#FFFFFF"), scale: 0.8f), Ease: 0.03f));
        // The 1.2 inside Print is the pattern scale, given by position because both inks are
        // present. HemHalf and Wave after it belong to the skirt spec.
        yield return B(THEME.SUMMER, "floral sarong", new(false, 4.8f, 12.5f, Print(p[THEME.SUMMER].Main2, PatternKind.Floral, Hex("#FFE66D"), Hex("#FF7F6B"), 1.2f), Trim.Bow, Hex("#FF7F6B"), HemHalf: 3.2f, Wave: 0.15f));
        yield return B(THEME.SUMMER, "yellow beach shorts", new(true, 5.8f, 0.2f, Print(p[THEME.SUMMER].Accent, PatternKind.Stripes, Hex("#FFFFFF"), scale: 1.2f), Trim.Belt, Hex("#2EC4B6"), Ease: 0.2f, Flare: 0.2f));
        // Stage
        yield return B(THEME.STAGE, "black leather pants", new(true, 6.1f, 0.985f, Leather(p[THEME.STAGE].Main), Trim.Belt, Hex("#D4AF37"), Ease: 0.05f));
        yield return B(THEME.STAGE, "gold sequin mini", new(false, 6.3f, 5.9f, Sequin(p[THEME.STAGE].Main2), Trim.None, HemHalf: 2.85f));
        yield return B(THEME.STAGE, "magenta flares", new(true, 6.0f, 0.985f, Satin(p[THEME.STAGE].Accent), Trim.None, Flare: 1.1f));
        // Party
        yield return B(THEME.PARTY, "pink tutu skirt", new(false, 6.5f, 5.8f, Glitter(p[THEME.PARTY].Main2), Trim.Tulle, HemHalf: 4.0f, Wave: 0.12f));
        yield return B(THEME.PARTY, "purple satin midi", new(false, 6.5f, 13.5f, Satin(p[THEME.PARTY].Main), Trim.None, HemHalf: 3.6f, Wave: 0.1f));
        yield return B(THEME.PARTY, "silver sequin shorts", new(true, 6.2f, 0.12f, Sequin(p[THEME.PARTY].Accent), Ease: 0.08f));
        // Wedding
        yield return B(THEME.WEDDING, "ivory tulle skirt", new(false, 6.6f, 21.6f, Satin(p[THEME.WEDDING].Main), Trim.Tulle, HemHalf: 5.6f, Wave: 0.2f));
        yield return B(THEME.WEDDING, "blush midi skirt", new(false, 6.5f, 14.5f, Satin(p[THEME.WEDDING].Main2), Trim.Lace, Hex("#FFFFFF"), HemHalf: 3.4f));
        yield return B(THEME.WEDDING, "pearl trousers", new(true, 6.5f, 0.985f, Satin(p[THEME.WEDDING].Accent), Trim.Belt, Hex("#B08968"), Flare: 0.8f, Ease: 0.18f));
        // Sport
        yield return B(THEME.SPORT, "neon leggings", new(true, 6.2f, 0.9f, Cotton(Hex("#1E1E2A")), Trim.SideStripe, p[THEME.SPORT].Main, Ease: 0.02f));
        yield return B(THEME.SPORT, "blue running shorts", new(true, 6.0f, 0.16f, Cotton(p[THEME.SPORT].Accent), Trim.SideStripe, Hex("#FFFFFF"), Ease: 0.16f));
        yield return B(THEME.SPORT, "tennis skirt", new(false, 6.4f, 5.9f, Cotton(Hex("#FFFFFF")), Trim.Pleats, HemHalf: 3.5f));
        // Cosplay
        yield return B(THEME.COSPLAY, "sailor skirt", new(false, 6.5f, 5.9f, Cotton(Hex("#3A4BA8")), Trim.Pleats, HemHalf: 3.6f));
        yield return B(THEME.COSPLAY, "lavender bubble skirt", new(false, 6.5f, 7.4f, Satin(p[THEME.COSPLAY].Main), Trim.Tulle | Trim.Ruffle, HemHalf: 3.9f, Wave: 0.18f));
        yield return B(THEME.COSPLAY, "starry tights shorts", new(true, 6.3f, 0.14f, Print(Hex("#2B1B5A"), PatternKind.Stars, p[THEME.COSPLAY].Accent2, scale: 0.9f), Ease: 0.08f));
    }

    /// <summary>All dresses.</summary>
    public static IEnumerable<Look> Dresses()
    {
        // Runs on enumeration, like the other two sequences, so the Train and Cape calls below
        // also happen then. They return delegates and draw nothing until those are invoked.
        var p = Palette.Of;
        // Each dress passes 0 as the bodice's third value, where separate tops use 4.0 to 8.3, and
        // 6.6 as the lower half's second value. Keep both numbers when adding a dress. The two
        // halves have their own Finish, so a one-colour dress repeats its colour.
        yield return D(THEME.NONE, "little black dress", new(Neck.Square, Sleeve.None, 0, Cotton(Hex("#23232E")), Straps: true), new(false, 6.6f, 9.2f, Cotton(Hex("#23232E")), HemHalf: 2.9f));
        // Casual
        yield return D(THEME.CASUAL, "denim pinafore", new(Neck.Square, Sleeve.None, 0, Denim(p[THEME.CASUAL].Main), Trim.Buttons, Hex("#FFD166"), Straps: true), new(false, 6.6f, 7.6f, Denim(p[THEME.CASUAL].Main), Trim.Pocket, HemHalf: 3.2f));
        yield return D(THEME.CASUAL, "polka sundress", new(Neck.Sweetheart, Sleeve.None, 0, Print(Hex("#EF476F"), PatternKind.Dots, Hex("#FFFFFF")), Straps: true), new(false, 6.6f, 10.5f, Print(Hex("#EF476F"), PatternKind.Dots, Hex("#FFFFFF")), HemHalf: 3.9f), Trim.Bow, Hex("#FFD166"));
        yield return D(THEME.CASUAL, "striped tee dress", new(Neck.Crew, Sleeve.Short, 0, Print(Hex("#FFFFFF"), PatternKind.Stripes, p[THEME.CASUAL].Main, scale: 1.3f)), new(false, 6.6f, 8.8f, Print(Hex("#FFFFFF"), PatternKind.Stripes, p[THEME.CASUAL].Main, scale: 1.3f), HemHalf: 2.9f), Trim.Belt, Hex("#EF476F"));
        // College
        yield return D(THEME.COLLEGE, "plaid pinafore", new(Neck.Crew, Sleeve.Short, 0, Cotton(p[THEME.COLLEGE].Main2), Trim.Collar, Hex("#FFFFFF")), new(false, 6.6f, 8.0f, Print(p[THEME.COLLEGE].Accent, PatternKind.Plaid, Hex("#1D3557"), Hex("#F1FAEE")), Trim.Pleats, HemHalf: 3.4f), Trim.Belt, Hex("#1D3557"));
        // Two accent scopes meet here: the pale one inside the bodice spec is for its collar and
        // cuffs, and the red one at the end goes with the dress-wide belt.
        yield return D(THEME.COLLEGE, "navy preppy dress", new(Neck.V, Sleeve.Long, 0, Cotton(p[THEME.COLLEGE].Main), Trim.Collar | Trim.Cuffs, Hex("#F1FAEE")), new(false, 6.6f, 9.0f, Cotton(p[THEME.COLLEGE].Main), Trim.Pleats, HemHalf: 3.3f), Trim.Belt, Hex("#E63946"));
        yield return D(THEME.COLLEGE, "mint knit dress", new(Neck.Turtle, Sleeve.Long, 0, Knit(p[THEME.COLLEGE].Accent2)), new(false, 6.6f, 10.0f, Knit(p[THEME.COLLEGE].Accent2), HemHalf: 2.6f), Trim.Belt, Hex("#1D3557"));
        // Summer
        yield return D(THEME.SUMMER, "tropical maxi", new(Neck.Halter, Sleeve.None, 0, Print(p[THEME.SUMMER].Main2, PatternKind.Floral, Hex("#FFE66D"), Hex("#FF7F6B"), 1.2f)), new(false, 6.6f, 20.5f, Print(p[THEME.SUMMER].Main2, PatternKind.Floral, Hex("#FFE66D"), Hex("#FF7F6B"), 1.2f), HemHalf: 4.2f, Wave: 0.15f));
        yield return D(THEME.SUMMER, "coral ruffle dress", new(Neck.OffShoulder, Sleeve.None, 0, Cotton(p[THEME.SUMMER].Main), Trim.Ruffle), new(false, 6.6f, 9.0f, Cotton(p[THEME.SUMMER].Main), Trim.Ruffle, HemHalf: 3.9f, Wave: 0.12f));
        // A swimsuit is a dress whose lower half has legs, with 0.07 as the leg value and a tight
        // Ease on both halves. The print is built twice with equal arguments, so edit both to keep
        // one fabric.
        yield return D(THEME.SUMMER, "lemon swimsuit", new(Neck.Scoop, Sleeve.None, 0, Print(p[THEME.SUMMER].Accent, PatternKind.Dots, Hex("#FF7F6B"), scale: 0.8f), Ease: 0.03f), new(true, 6.6f, 0.07f, Print(p[THEME.SUMMER].Accent, PatternKind.Dots, Hex("#FF7F6B"), scale: 0.8f), Ease: 0.03f), Trim.Belt, Hex("#2EC4B6"));
        // Stage
        yield return D(THEME.STAGE, "gold star gown", new(Neck.Sweetheart, Sleeve.None, 0, Sequin(p[THEME.STAGE].Main2)), new(false, 6.6f, 21.2f, Sequin(p[THEME.STAGE].Main2), HemHalf: 4.4f), Trim.Sparkles);
        // The jumpsuit uses the same legged form with 0.985, the value the full-length trousers
        // use.
        yield return D(THEME.STAGE, "black rock jumpsuit", new(Neck.V, Sleeve.Long, 0, Leather(p[THEME.STAGE].Main), Trim.Zip, Hex("#D4AF37")), new(true, 6.6f, 0.985f, Leather(p[THEME.STAGE].Main), Trim.Belt, Hex("#FF2E93"), Flare: 0.5f), Trim.Belt, Hex("#D4AF37"));
        yield return D(THEME.STAGE, "magenta fringe mini", new(Neck.Halter, Sleeve.None, 0, Sequin(p[THEME.STAGE].Accent)), new(false, 6.6f, 6.8f, Sequin(p[THEME.STAGE].Accent), Trim.Ruffle, HemHalf: 3.1f, Wave: 0.22f), Trim.Sparkles);
        // Party
        yield return D(THEME.PARTY, "disco mini dress", new(Neck.V, Sleeve.Puff, 0, Glitter(p[THEME.PARTY].Accent)), new(false, 6.6f, 6.6f, Glitter(p[THEME.PARTY].Accent), HemHalf: 3.2f), Trim.Sparkles);
        yield return D(THEME.PARTY, "hot pink bow dress", new(Neck.Sweetheart, Sleeve.None, 0, Satin(p[THEME.PARTY].Main2)), new(false, 6.6f, 7.8f, Satin(p[THEME.PARTY].Main2), Trim.Tulle, HemHalf: 4.2f, Wave: 0.1f), Trim.Bow, Hex("#7B2CBF"));
        yield return D(THEME.PARTY, "purple slip gown", new(Neck.V, Sleeve.None, 0, Satin(p[THEME.PARTY].Main), Trim.Lace, Hex("#FFD6F0"), Straps: true), new(false, 6.6f, 19.5f, Satin(p[THEME.PARTY].Main), HemHalf: 3.7f), Trim.Sparkles);
        // Wedding
        yield return D(THEME.WEDDING, "princess ball gown", new(Neck.Sweetheart, Sleeve.None, 0, Satin(p[THEME.WEDDING].Main), Trim.Lace, Hex("#E8D5B7")), new(false, 6.6f, 22.0f, Satin(p[THEME.WEDDING].Main), Trim.Tulle, HemHalf: 6.0f, Wave: 0.25f), Trim.Sparkles, back: Train(p[THEME.WEDDING].Main));
        yield return D(THEME.WEDDING, "blush mermaid gown", new(Neck.OffShoulder, Sleeve.None, 0, Satin(p[THEME.WEDDING].Main2), Trim.Lace, Hex("#FFFFFF")), new(false, 6.6f, 21.4f, Satin(p[THEME.WEDDING].Main2), Trim.Ruffle, HemHalf: 4.6f, Wave: 0.2f), Trim.Bow, Hex("#FFFFFF"));
        // Bodice and skirt share a base colour but not a finish: Print sets no gloss or gradient,
        // while Satin sets both.
        yield return D(THEME.WEDDING, "pearl tea dress", new(Neck.Square, Sleeve.Puff, 0, Print(p[THEME.WEDDING].Accent, PatternKind.Lace, Hex("#FFFFFF"))), new(false, 6.6f, 13.0f, Satin(p[THEME.WEDDING].Accent), Trim.Lace, Hex("#FFFFFF"), HemHalf: 4.0f), Trim.Belt, Hex("#B08968"));
        // Sport
        yield return D(THEME.SPORT, "tennis dress", new(Neck.V, Sleeve.None, 0, Cotton(Hex("#FFFFFF")), Trim.SideStripe | Trim.Collar, p[THEME.SPORT].Main), new(false, 6.6f, 6.4f, Cotton(Hex("#FFFFFF")), Trim.Pleats, HemHalf: 3.5f), Trim.Belt, p[THEME.SPORT].Main);
        yield return D(THEME.SPORT, "neon tracksuit", new(Neck.Turtle, Sleeve.Long, 0, Cotton(p[THEME.SPORT].Accent), Trim.Zip | Trim.SideStripe, p[THEME.SPORT].Main), new(true, 6.6f, 0.97f, Cotton(p[THEME.SPORT].Accent), Trim.SideStripe, p[THEME.SPORT].Main, Ease: 0.16f));
        yield return D(THEME.SPORT, "racing swimsuit", new(Neck.Scoop, Sleeve.None, 0, Cotton(p[THEME.SPORT].Accent2), Trim.SideStripe, Hex("#FFFFFF"), Ease: 0.03f), new(true, 6.6f, 0.08f, Cotton(p[THEME.SPORT].Accent2), Ease: 0.03f));
        // Cosplay
        yield return D(THEME.COSPLAY, "magical girl dress", new(Neck.Sweetheart, Sleeve.Puff, 0, Satin(Hex("#FF8FC8")), Trim.Emblem, p[THEME.COSPLAY].Accent2, Straps: true), new(false, 6.6f, 6.8f, Satin(Hex("#FF8FC8")), Trim.Tulle | Trim.Ruffle, HemHalf: 4.3f, Wave: 0.15f), Trim.Bow, p[THEME.COSPLAY].Accent, back: Cape(p[THEME.COSPLAY].Accent));
        yield return D(THEME.COSPLAY, "fairy queen gown", new(Neck.V, Sleeve.Bell, 0, Satin(p[THEME.COSPLAY].Main2), Trim.Lace, Hex("#FFFFFF")), new(false, 6.6f, 20.8f, Print(p[THEME.COSPLAY].Main2, PatternKind.Stars, p[THEME.COSPLAY].Accent2, scale: 1.1f), Trim.Tulle, HemHalf: 4.8f, Wave: 0.2f), Trim.Sparkles);
        yield return D(THEME.COSPLAY, "crimson knight dress", new(Neck.Crew, Sleeve.Long, 0, Leather(p[THEME.COSPLAY].Accent), Trim.Buttons | Trim.Cuffs, p[THEME.COSPLAY].Accent2), new(false, 6.6f, 9.5f, Satin(p[THEME.COSPLAY].Accent), Trim.Pleats, HemHalf: 3.7f), Trim.Belt, p[THEME.COSPLAY].Accent2);
    }

    /// <summary>A bridal train spreading behind the feet.</summary>
    private static Art Train(SKColor col) => c =>
    {
        // The outline is mirrored about x = 0, with y growing upwards. Half-width goes from 3.5 at
        // y = 4 to 7.2 at y = -16.4, beyond the ball gown's HemHalf of 6.0, and the middle dips a
        // further 0.5 to -16.9. The path is rebuilt on each draw and disposed when the delegate
        // returns.
        using var train = Core.Spline.Closed(new[] { Core.Spline.P(-3.5f, 4), Core.Spline.P(3.5f, 4), Core.Spline.P(7.2f, -16.4f), Core.Spline.P(0, -16.9f), Core.Spline.P(-7.2f, -16.4f) }, 0.7f);
        // The lace goes in through Satin's optional pattern, which keeps the gloss and gradient
        // that Print would not set. Darkening by 0.06 sets the train slightly apart from a gown of
        // the same colour.
        Fabric.Paint(c, train, Satin(Dark(col, 0.06f), new Pattern(PatternKind.Lace, Hex("#E8D5B7"), Alpha: 0.6f)));
    };

    /// <summary>A short cape behind the shoulders.</summary>
    private static Art Cape(SKColor col) => c =>
    {
        // The cape is also mirrored about x = 0: half-width doubles from 2.2 at y = 11.2 to 4.4 at
        // y = 0.5, and the centre of the hem drops to 0. Change left and right points in pairs to
        // keep it symmetrical.
        using var cape = Core.Spline.Closed(new[] { Core.Spline.P(-2.2f, 11.2f), Core.Spline.P(2.2f, 11.2f), Core.Spline.P(4.4f, 0.5f), Core.Spline.P(0, 0.0f), Core.Spline.P(-4.4f, 0.5f) }, 0.6f);
        // Painting must finish inside this delegate, because the path is disposed on return. The
        // colour is used unchanged, with no pattern, unlike the train.
        Fabric.Paint(c, cape, Satin(col));
    };
}
