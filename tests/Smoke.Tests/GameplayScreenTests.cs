namespace Smoke.Tests;

/// <summary>One scripted game of CASUAL: the editing screen, then the preview after a tap on its button.</summary>
public sealed class GameplayShots
{
    private readonly Lazy<(Screenshot Editing, Screenshot Preview, string Log)> _shots = new(Shoot);

    public Screenshot Editing => _shots.Value.Editing;
    public Screenshot Preview => _shots.Value.Preview;
    public string Log => _shots.Value.Log;

    private static (Screenshot, Screenshot, string) Shoot()
    {
        var dir = GameProcess.TempDir("gameplay");
        string editing = Path.Combine(dir, "editing.png"), preview = Path.Combine(dir, "preview.png");
        var script = Path.Combine(dir, "play.txt");
        File.WriteAllText(script, $"""
            wait-for BtnPreview 10
            wait 2
            screenshot {editing}
            tap BtnPreview
            wait 1.5
            screenshot {preview}
            quit
            """);
        var r = GameProcess.Run(new[] { "--data-dir", dir, "--window", "540x960", "--play", "CASUAL", "--script", script });
        Assert.True(r.ExitCode == 0, $"game failed: {r.StdErr}");
        Assert.True(File.Exists(editing) && File.Exists(preview), "the script's screenshots were not written");
        return (Screenshot.Load(editing), Screenshot.Load(preview), r.StdErr + r.StdOut);
    }
}

// The gameplay screen drawn in a real window: the scripted entry starts a game, the doll stands dressed in
// front of the theme's background, the panel and buttons are drawn over her.
public class GameplayScreenTests(GameplayShots shots) : IClassFixture<GameplayShots>
{
    // The camera of a game's start (size 20 at (0, 1)) and the doll's origin at (0, -2).
    private const float Ortho = 20, CamX = 0, CamY = 1, DollY = -2;

    private static bool IsSkin((byte R, byte G, byte B) c) => c.R > 200 && c.G > 150 && c.B > 120 && c.R > c.G && c.G > c.B;

    // The kit's panel is white with a faint lilac gradient.
    private static bool IsPanelWhite((byte R, byte G, byte B) c) => c.R > 228 && c.G > 228 && c.B > 228;

    [DisplayFact]
    public void The_scripted_entry_starts_a_game_of_the_theme()
    {
        Assert.Contains("scripted play: CASUAL game", shots.Log);
        Assert.Equal((540, 960), (shots.Editing.Width, shots.Editing.Height));
    }

    [DisplayFact]
    public void The_doll_is_drawn_over_the_background_with_her_default_top_and_skirt()
    {
        var s = shots.Editing;
        // Bare midriff between the default top and skirt, and the cheek beside the mouth (the lip zone of the doll frame).
        var lip = LipZone.Load();
        var (cheekX, cheekY) = (lip.WorldX + 0.5f, lip.WorldY + 0.3f);
        Assert.True(IsSkin(s.AtWorld(-0.2f, DollY + 10.7f, Ortho, CamX, CamY)), $"midriff: {s.AtWorld(-0.2f, DollY + 10.7f, Ortho, CamX, CamY)}");
        Assert.True(IsSkin(s.AtWorld(cheekX, cheekY, Ortho, CamX, CamY)), $"cheek: {s.AtWorld(cheekX, cheekY, Ortho, CamX, CamY)}");
        // Beside the doll the city background shows, not the camera's clear colour.
        var beside = s.AtWorld(-5.5f, DollY + 2f, Ortho, CamX, CamY);
        Assert.False(Screenshot.Near(beside, "#F6E6FF", 10), $"background: {beside}");
    }

    [DisplayFact]
    public void The_catalog_panel_and_the_editing_buttons_are_drawn()
    {
        var s = shots.Editing;
        // The item view along the bottom and the tab column on the right are white panels.
        Assert.True(IsPanelWhite(s.At(270, 900)), $"item view: {s.At(270, 900)}");
        Assert.True(IsPanelWhite(s.At(483, 400)), $"tab column: {s.At(483, 400)}");
        // The theme chip at the top is the pink-to-violet primary face.
        var chip = s.At(230, 56);
        Assert.True(chip.R > 150 && chip.B > 150 && chip.G < 150, $"theme chip: {chip}");
    }

    [DisplayFact]
    public void Preview_slides_the_panel_away_and_shows_the_submit_button()
    {
        var s = shots.Preview;
        // Submit sits 300 canvas units up (225 px in a 960 px window), pink to violet.
        var submit = s.At(200, 960 - 225);
        Assert.True(submit.R > 150 && submit.B > 150 && submit.G < 150, $"submit: {submit}");
        // Where the item view was, the background or the doll's legs show now.
        Assert.False(IsPanelWhite(s.At(60, 900)), $"bottom left: {s.At(60, 900)}");
    }
}
