using Corvane;
using Engine;

namespace Game.Tests.Content;

/// <summary>
/// Every text colour of the UI kit against every pixel of the kit art it is written on, in the band where labels
/// sit: at least 4.5:1 for body text and 3:1 for large bold text (titles, button labels, big numbers), as the
/// contrast rule for readable text has it. See-through art is judged over white, its lightest backdrop.
/// </summary>
[Collection("Content")]
public class KitContrastContentTests(ShippedContent content)
{
    private const double Body = 4.5, Large = 3.0;

    public static TheoryData<string, string, string, double> Pairs() => new()
    {
        { "ink messages on white cards", "#3A2352", "Sprites/Ui/panel", Body },
        { "ink messages in the popup frame", "#3A2352", "Sprites/Ui/popup_frame", Body },
        { "ink names on cells", "#3A2352", "Sprites/Ui/cell", Body },
        { "captions under the edge buttons", Hex(UiPalette.Caption), "Sprites/Ui/cell", Body },
        { "labels of light buttons", Hex(UiPalette.Caption), "Sprites/Ui/button_secondary", Body },
        { "coin amounts on panels", Hex(UiPalette.CoinText), "Sprites/Ui/panel", Body },
        { "white labels of primary buttons", "#FFFFFF", "Sprites/Ui/button_primary", Large },
        { "white labels of claim buttons", "#FFFFFF", "Sprites/Ui/button_green", Large },
        { "white toast messages", "#FFFFFF", "Sprites/Ui/toast", Body },
        { "the rival countdown's caption", Hex(UiKit.Ink), "Sprites/Ui/panel", Body },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Kit_text_is_readable_on_the_art_behind_it(string what, string text, string art, double least)
    {
        var sprite = content.Db.Load<Sprite>(art);
        Assert.True(sprite != null, $"{art} is missing");
        var t = sprite.Texture;
        var rgba = t.GetPixels();
        var ink = Color.FromHex(text);
        double worst = double.MaxValue;
        // The label band: the middle of the art, clear of its rounded rim and shadow.
        for (int y = (int)(t.Height * 0.35f); y < (int)(t.Height * 0.65f); y++)
            for (int x = (int)(t.Width * 0.2f); x < (int)(t.Width * 0.8f); x++)
            {
                int i = (y * t.Width + x) * 4;
                float a = rgba[i + 3] / 255f;
                var behind = new Color(Over(rgba[i], a), Over(rgba[i + 1], a), Over(rgba[i + 2], a), 1f);
                worst = Math.Min(worst, Ratio(ink, behind));
            }
        Assert.True(worst >= least, $"{what}: {text} on {art} reaches only {worst:F2}:1 (needs {least}:1)");
    }

    // A channel of the art laid over white.
    private static float Over(byte channel, float alpha) => channel / 255f * alpha + (1 - alpha);

    private static double Ratio(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);

    private static string Hex(Color c) => $"#{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}";
}
