using StbImageSharp;

namespace Smoke.Tests;

/// <summary>A PNG screenshot of the game area read back for pixel checks.</summary>
public sealed class Screenshot
{
    private readonly ImageResult _image;

    private Screenshot(ImageResult image) => _image = image;

    public int Width => _image.Width;
    public int Height => _image.Height;

    public static Screenshot Load(string file)
    {
        using var fs = File.OpenRead(file);
        return new Screenshot(ImageResult.FromStream(fs, ColorComponents.RedGreenBlueAlpha));
    }

    /// <summary>The pixel at (x, y), x from the left and y from the top.</summary>
    public (byte R, byte G, byte B) At(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (_image.Data[i], _image.Data[i + 1], _image.Data[i + 2]);
    }

    /// <summary>The alpha of the pixel at (x, y), x from the left and y from the top.</summary>
    public byte Alpha(int x, int y) => _image.Data[(y * Width + x) * 4 + 3];

    /// <summary>The pixel under a world point seen by a camera of this orthographic size at this centre.</summary>
    public (byte R, byte G, byte B) AtWorld(float wx, float wy, float orthoSize, float camX, float camY)
    {
        float unitsHigh = orthoSize * 2, pxPerUnit = Height / unitsHigh;
        int x = (int)MathF.Round(Width / 2f + (wx - camX) * pxPerUnit);
        int y = (int)MathF.Round(Height / 2f - (wy - camY) * pxPerUnit);
        return At(x, y);
    }

    /// <summary>True when the colour is within a tolerance of the expected hex colour.</summary>
    public static bool Near((byte R, byte G, byte B) c, string hex, int tolerance = 24)
    {
        var s = hex.TrimStart('#');
        int r = Convert.ToInt32(s[..2], 16), g = Convert.ToInt32(s[2..4], 16), b = Convert.ToInt32(s[4..6], 16);
        return Math.Abs(c.R - r) <= tolerance && Math.Abs(c.G - g) <= tolerance && Math.Abs(c.B - b) <= tolerance;
    }
}
