namespace Smoke.Tests;

/// <summary>One run from the home screen: the settings opened, the language switched to French, round to English again, sound off.</summary>
public sealed class SettingsShots
{
    private readonly Lazy<(Screenshot English, Screenshot French, Screenshot Back, Screenshot SoundOff, string Prefs)> _shots = new(Shoot);

    public Screenshot English => _shots.Value.English;
    public Screenshot French => _shots.Value.French;
    public Screenshot Back => _shots.Value.Back;
    public Screenshot SoundOff => _shots.Value.SoundOff;
    public string Prefs => _shots.Value.Prefs;

    private static (Screenshot, Screenshot, Screenshot, Screenshot, string) Shoot()
    {
        var dir = GameProcess.TempDir("settings");
        string en = Path.Combine(dir, "en.png"), fr = Path.Combine(dir, "fr.png"), back = Path.Combine(dir, "back.png"), off = Path.Combine(dir, "off.png");
        var script = Path.Combine(dir, "settings.txt");
        // A player who has chosen her doll and played the first game: the home screen's buttons are hers.
        GameProcess.StoreFlags(Path.Combine(dir, "data"), GameProcess.DOLL_CHOSEN, GameProcess.TUTORIAL_DONE);
        File.WriteAllText(script, $"""
            wait-for Curtain 15
            wait-gone Curtain 5
            wait-for BtnSettingHome 5
            wait 0.3
            tap BtnSettingHome
            wait 1
            screenshot {en}
            tap BtnLanguage
            wait 0.4
            screenshot {fr}
            tap BtnLanguage
            wait 0.2
            tap BtnLanguage
            wait 0.2
            tap BtnLanguage
            wait 0.2
            tap BtnLanguage
            wait 0.4
            screenshot {back}
            tap BtnSound
            wait 0.4
            screenshot {off}
            quit
            """);
        var data = Path.Combine(dir, "data");
        var r = GameProcess.Run(new[] { "--data-dir", data, "--window", "540x960", "--seed", "7", "--ads", "nofill", "--script", script });
        Assert.True(r.ExitCode == 0, $"game failed: {r.StdErr}");
        Assert.True(new[] { en, fr, back, off }.All(File.Exists), "the script's screenshots were not written");
        var prefs = Directory.GetFiles(data, "*.json").Select(File.ReadAllText).FirstOrDefault() ?? "";
        return (Screenshot.Load(en), Screenshot.Load(fr), Screenshot.Load(back), Screenshot.Load(off), prefs);
    }
}

// The settings popup in a 540 x 960 window (0.75 pixels per canvas unit, the canvas centre at pixel (270, 480)).
// The card's centre is 40 units above the screen's, so its top edge is at 40 + 360; the language row is the fourth.
public class SettingsWindowTests(SettingsShots shots) : IClassFixture<SettingsShots>
{
    private const float CardTop = 40 + 720 / 2f;
    private const float FlagX = 180;
    private const float FlagY = CardTop - 180 - 3 * 130;

    private static (byte R, byte G, byte B) At(Screenshot s, float canvasX, float canvasY) =>
        s.At((int)(270 + canvasX * 0.75f), (int)(480 - canvasY * 0.75f));

    private static bool IsFrenchBlue((byte R, byte G, byte B) c) => c.B > 120 && c.R < 60 && c.G < 110;
    private static bool IsRed((byte R, byte G, byte B) c) => c.R > 180 && c.G < 90 && c.B < 90;
    private static bool IsWhite((byte R, byte G, byte B) c) => c.R > 225 && c.G > 225 && c.B > 225;

    // White letter pixels in the title ribbon: a longer title shows more of them.
    private static int TitleInk(Screenshot s)
    {
        int n = 0;
        for (float x = -260; x <= 260; x += 1.33f)
            for (float y = CardTop - 56 - 24; y <= CardTop - 56 + 24; y += 1.33f)
                if (IsWhite(At(s, x, y))) n++;
        return n;
    }

    [DisplayFact]
    public void The_language_button_shows_the_French_flag_and_title_then_comes_back_to_English_after_five_presses()
    {
        // English: the red cross at the flag's centre. French: blue, white, red from left to right.
        Assert.True(IsRed(At(shots.English, FlagX, FlagY)), $"English flag centre: {At(shots.English, FlagX, FlagY)}");
        Assert.True(IsFrenchBlue(At(shots.French, FlagX - 36, FlagY)), $"French flag left: {At(shots.French, FlagX - 36, FlagY)}");
        Assert.True(IsWhite(At(shots.French, FlagX, FlagY)), $"French flag centre: {At(shots.French, FlagX, FlagY)}");
        Assert.True(IsRed(At(shots.French, FlagX + 36, FlagY)), $"French flag right: {At(shots.French, FlagX + 36, FlagY)}");
        Assert.True(IsRed(At(shots.Back, FlagX, FlagY)), $"flag after five presses: {At(shots.Back, FlagX, FlagY)}");

        // "PARAMÈTRES" is wider than "SETTINGS"; back in English the title reads as before.
        int english = TitleInk(shots.English), french = TitleInk(shots.French), back = TitleInk(shots.Back);
        Assert.True(french > english * 1.1, $"title ink: English {english}, French {french}");
        Assert.True(Math.Abs(back - english) <= english / 20, $"title ink: English {english}, after five presses {back}");
        Assert.Contains("\"languageId\":{\"i\":0}", shots.Prefs);
    }

    [DisplayFact]
    public void Switching_sound_off_turns_its_button_from_the_green_face_to_the_light_one()
    {
        var on = At(shots.Back, FlagX - 60, CardTop - 180 - 130);
        var off = At(shots.SoundOff, FlagX - 60, CardTop - 180 - 130);
        Assert.True(on.G > on.R + 40 && on.G > on.B, $"sound switch on: {on}");
        Assert.False(off.G > off.R + 40, $"sound switch off: {off}");
        Assert.Contains("\"isSound_vorn10\":{\"i\":0}", shots.Prefs);
    }
}
