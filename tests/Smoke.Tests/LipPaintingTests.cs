using System.Text.Json;

namespace Smoke.Tests;

/// <summary>
/// One scripted COLLEGE game taken to the lips: three items put on in the dress-up step (hair, a jacket, a
/// dress), then the makeup step, the lip tab, a lipstick chosen, and the lip brush dragged from its button onto
/// the mouth and let go there. Screenshots at the start, once dressed, and before and after the stroke.
/// </summary>
public sealed class LipPaintingShots
{
    /// <summary>The lipstick chosen: lip item 2 of the content, a deep red far from the doll's own pink lips.</summary>
    public const string LIP_ITEM = "lip_002";

    /// <summary>The three COLLEGE pieces put on first, by their cells' names.</summary>
    public static readonly string[] Outfit = PlayerScript.CollegeOutfit;

    private readonly Lazy<(Screenshot Start, Screenshot Dressed, Screenshot Before, Screenshot After, string Log)> _shots = new(Shoot);

    public Screenshot Start => _shots.Value.Start;
    public Screenshot Dressed => _shots.Value.Dressed;
    public Screenshot Before => _shots.Value.Before;
    public Screenshot After => _shots.Value.After;
    public string Log => _shots.Value.Log;

    private static (Screenshot, Screenshot, Screenshot, Screenshot, string) Shoot()
    {
        var dir = GameProcess.TempDir("lips");
        string start = Path.Combine(dir, "start.png"), dressed = Path.Combine(dir, "dressed.png");
        string before = Path.Combine(dir, "before.png"), after = Path.Combine(dir, "after.png");
        var lip = LipZone.Load();
        var script = Path.Combine(dir, "lips.txt");
        File.WriteAllText(script, $"""
            wait-for BtnChangeStep 10
            wait 1.5
            screenshot {start}
            {PlayerScript.PutOn(Outfit)}
            wait 1.5
            screenshot {dressed}
            tap BtnChangeStep
            wait 1.2
            tap Tab_BLUSH
            wait 1.2
            tap Tab_LIP
            wait 1.2
            tap {LIP_ITEM}
            wait 1.2
            screenshot {before}
            drag ItemMakeUpBRUSH_LIP world {lip.WorldX.ToString(System.Globalization.CultureInfo.InvariantCulture)} {lip.WorldY.ToString(System.Globalization.CultureInfo.InvariantCulture)} 1.0
            wait 1.5
            screenshot {after}
            quit
            """);
        var r = GameProcess.Run(new[] { "--data-dir", dir, "--window", "540x960", "--play", "COLLEGE", "--script", script });
        Assert.True(r.ExitCode == 0, $"game failed: {r.StdErr}");
        Assert.True(new[] { start, dressed, before, after }.All(File.Exists), "the script's screenshots were not written");
        return (Screenshot.Load(start), Screenshot.Load(dressed), Screenshot.Load(before), Screenshot.Load(after), r.StdErr + r.StdOut);
    }
}

/// <summary>The content's lip zone on the player's doll, in the world, read from the doll frame next to the game.</summary>
public sealed record LipZone(float WorldX, float WorldY, float Width, float Height)
{
    // The player's doll stands at y -2.
    private const float DollY = -2f;

    public static LipZone Load()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "Data", "Doll", "DollFrame.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        var zone = doc.RootElement.GetProperty("faceZones").EnumerateArray().Single(z => z.GetProperty("tag").GetString() == "Lip");
        var centre = zone.GetProperty("center");
        var size = zone.GetProperty("size");
        return new LipZone(centre[0].GetSingle(), centre[1].GetSingle() + DollY, size[0].GetSingle(), size[1].GetSingle());
    }
}

// The lips painted in a real window: before the stroke the chosen lipstick is on the doll but unseen, after a
// stroke that touched the lips it shows whole, and nothing beside the mouth changed.
public class LipPaintingTests(LipPaintingShots shots) : IClassFixture<LipPaintingShots>
{
    // The face close-up of the makeup step: size 4 at (-0.2, 14.5).
    private const float Ortho = 4, CamX = -0.2f, CamY = 14.5f;

    // The chosen lipstick's sprite, centred on the lip item's place (1.1 x 0.61 units at 100 pixels a unit).
    private static readonly Lazy<(Screenshot Sprite, float X, float Y)> Lipstick = new(() =>
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets");
        var sprite = Screenshot.Load(Path.Combine(folder, "Sprites", "Items", "Lip", LipPaintingShots.LIP_ITEM + ".png"));
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "Data", "ItemData", "Lip", LipPaintingShots.LIP_ITEM + ".json")));
        var at = doc.RootElement.GetProperty("_position");
        return (sprite, at[0].GetSingle(), at[1].GetSingle() - 2f);
    });

    // World points over the lip zone, a grid of 13 x 7.
    private static IEnumerable<(float X, float Y)> ZonePoints()
    {
        var lip = LipZone.Load();
        for (int i = 0; i < 13; i++)
        for (int j = 0; j < 7; j++)
            yield return (lip.WorldX - lip.Width / 2 + lip.Width * (i + 0.5f) / 13, lip.WorldY - lip.Height / 2 + lip.Height * (j + 0.5f) / 7);
    }

    // The lipstick's own colour at a world point, where its sprite is fully opaque there; null elsewhere.
    private static (byte R, byte G, byte B)? LipstickAt(float wx, float wy)
    {
        var (sprite, cx, cy) = Lipstick.Value;
        int x = (int)MathF.Round(sprite.Width / 2f + (wx - cx) * 100f);
        int y = (int)MathF.Round(sprite.Height / 2f - (wy - cy) * 100f);
        if (x < 1 || y < 1 || x >= sprite.Width - 1 || y >= sprite.Height - 1) return null;
        return sprite.Alpha(x, y) == 255 ? sprite.At(x, y) : null;
    }

    private static int Distance((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    // Share of the lipstick's opaque points of the zone where the screen shows the lipstick's colour.
    private static double LipstickShown(Screenshot shot)
    {
        int opaque = 0, shown = 0;
        foreach (var (x, y) in ZonePoints())
        {
            if (LipstickAt(x, y) is not { } colour) continue;
            opaque++;
            if (Distance(shot.AtWorld(x, y, Ortho, CamX, CamY), colour) <= 28) shown++;
        }
        Assert.True(opaque >= 20, $"only {opaque} points of the zone lie on the lipstick");
        return (double)shown / opaque;
    }

    [DisplayFact]
    public void The_three_taps_dress_the_doll_in_her_hair_jacket_and_dress()
    {
        // The full-body view of the dress-up step (size 20 around (0, 1)), the doll standing at (0, -2) with her
        // face about 13.7 up: hair around the head, the dress and jacket over the chest and hips. Each region
        // must have changed from the default outfit.
        (string Part, float X0, float Y0, float X1, float Y1)[] regions =
        [
            ("hair", -2.2f, 13.1f, 1.8f, 16.3f),
            ("chest", -1.6f, 8.4f, 1.2f, 10.8f),
            ("skirt", -1.9f, 5f, 1.5f, 7.3f),
        ];
        foreach (var (part, x0, y0, x1, y1) in regions)
        {
            int changed = 0, total = 0;
            for (float x = x0; x <= x1; x += 0.15f)
            for (float y = y0; y <= y1; y += 0.15f)
            {
                total++;
                if (Distance(shots.Start.AtWorld(x, y, 20, 0, 1), shots.Dressed.AtWorld(x, y, 20, 0, 1)) > 40) changed++;
            }
            Assert.True(changed > total / 5, $"the {part} should look different once dressed ({changed} of {total} points changed)");
        }
        foreach (var item in LipPaintingShots.Outfit)
            Assert.DoesNotContain($"no active node '{item}'", shots.Log);
    }

    [DisplayFact]
    public void Before_the_stroke_the_chosen_lipstick_is_not_seen_on_the_lips()
    {
        Assert.Contains("log event Step_Make_up", shots.Log);
        double shown = LipstickShown(shots.Before);
        Assert.True(shown < 0.3, $"the lipstick already shows on {shown:P0} of the lips");
    }

    [DisplayFact]
    public void After_a_stroke_that_touched_the_lips_the_lipstick_shows_on_them_whole()
    {
        double shown = LipstickShown(shots.After);
        Assert.True(shown >= 0.8, $"the lipstick shows on only {shown:P0} of the lips");
        int changed = ZonePoints().Count(p => Distance(shots.Before.AtWorld(p.X, p.Y, Ortho, CamX, CamY),
                                                       shots.After.AtWorld(p.X, p.Y, Ortho, CamX, CamY)) > 30);
        Assert.True(changed >= 20, $"only {changed} points of the lip zone changed");
    }

    [DisplayFact]
    public void The_paint_stays_on_the_lips()
    {
        var lip = LipZone.Load();
        // The cheeks either side of the mouth and the chin under it, clear of the zone.
        (float X, float Y)[] beside =
        [
            (lip.WorldX - lip.Width / 2 - 0.6f, lip.WorldY), (lip.WorldX + lip.Width / 2 + 0.6f, lip.WorldY),
            (lip.WorldX, lip.WorldY - lip.Height / 2 - 0.35f),
        ];
        foreach (var (x, y) in beside)
        {
            var before = shots.Before.AtWorld(x, y, Ortho, CamX, CamY);
            var after = shots.After.AtWorld(x, y, Ortho, CamX, CamY);
            Assert.True(Distance(before, after) <= 12, $"({x}, {y}) changed from {before} to {after}");
        }
    }
}
