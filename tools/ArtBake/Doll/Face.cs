using ArtBake.Core;
using SkiaSharp;
using static ArtBake.Core.Spline;
using static ArtBake.Doll.DollFrame;

namespace ArtBake.Doll;

/// <summary>Face geometry shared by the body and every face item, side +1 is the doll's right eye (x &gt; 0).</summary>
public static class Face
{
    /// <summary>Inner corner of an eye.</summary>
    public static SKPoint Inner(int s) => P(s * (EyeX - 0.56f), EyeY - 0.04f);
    /// <summary>Outer corner of an eye.</summary>
    public static SKPoint Outer(int s) => P(s * (EyeX + 0.6f), EyeY + 0.1f);

    /// <summary>Points of the upper lid from inner to outer corner.</summary>
    public static SKPoint[] UpperLid(int s) => new[]
    {
        Inner(s), P(s * (EyeX - 0.35f), EyeY + 0.33f), P(s * (EyeX + 0.02f), EyeY + 0.47f),
        P(s * (EyeX + 0.38f), EyeY + 0.38f), Outer(s),
    };

    /// <summary>Points of the lower lid from outer to inner corner.</summary>
    public static SKPoint[] LowerLid(int s) => new[]
    {
        Outer(s), P(s * (EyeX + 0.35f), EyeY - 0.28f), P(s * (EyeX - 0.02f), EyeY - 0.42f),
        P(s * (EyeX - 0.38f), EyeY - 0.3f), Inner(s),
    };

    /// <summary>The white of one eye.</summary>
    public static SKPath EyeWhite(int s)
    {
        var path = new SKPath();
        AppendOpen(path, UpperLid(s), 1f, moveFirst: true);
        AppendOpen(path, LowerLid(s), 1f);
        path.Close();
        return path;
    }

    /// <summary>The upper lid as an open curve.</summary>
    public static SKPath UpperLidCurve(int s) => Open(UpperLid(s));

    /// <summary>Centre of the iris.</summary>
    public static SKPoint IrisCentre(int s) => P(s * (EyeX + 0.02f), EyeY - 0.01f);

    /// <summary>Iris radius.</summary>
    public const float IrisR = 0.39f;

    /// <summary>The lips: upper with a small bow, lower fuller.</summary>
    public static SKPath Lips(float grow = 0f)
    {
        var g = grow;
        var w = 0.54f + g;
        return Closed(new[]
        {
            P(-w, LipY + 0.02f), P(-0.32f, LipY + 0.22f + g), P(-0.11f, LipY + 0.27f + g), P(0, LipY + 0.19f + g),
            P(0.11f, LipY + 0.27f + g), P(0.32f, LipY + 0.22f + g), P(w, LipY + 0.02f),
            P(0.34f, LipY - 0.23f - g), P(0, LipY - 0.31f - g), P(-0.34f, LipY - 0.23f - g),
        }, 0.95f);
    }

    /// <summary>The line between the lips.</summary>
    public static SKPath MouthLine() => Open(new[] { P(-0.52f, LipY + 0.02f), P(-0.2f, LipY - 0.01f), P(0, LipY + 0.02f), P(0.2f, LipY - 0.01f), P(0.52f, LipY + 0.02f) });

    /// <summary>The brow centre line from inner to outer end; arch lifts the middle.</summary>
    public static SKPoint[] BrowLine(int s, float arch = 0.16f, float lift = 0f) => new[]
    {
        P(s * 0.42f, BrowY - 0.06f + lift), P(s * 0.85f, BrowY + arch * 0.8f + lift), P(s * 1.22f, BrowY + arch + lift), P(s * 1.58f, BrowY - 0.12f + lift),
    };

    /// <summary>A tapered brow shape around the brow line.</summary>
    public static SKPath Brow(int s, float arch, float thick, float lift = 0f)
    {
        var line = BrowLine(s, arch, lift);
        var top = new List<SKPoint>();
        var bottom = new List<SKPoint>();
        for (var i = 0; i <= 16; i++)
        {
            var u = i / 16f;
            var p = At(line, u);
            var w = thick * (u < 0.3f ? 0.75f + u : 1.05f - (u - 0.3f) * 1.2f);
            w = Math.Max(thick * 0.18f, w);
            top.Add(P(p.X, p.Y + w * 0.5f));
            bottom.Add(P(p.X, p.Y - w * 0.5f));
        }
        bottom.Reverse();
        var all = new List<SKPoint>(top);
        all.AddRange(bottom);
        return Closed(all, 0.8f);
    }

    /// <summary>The lid area above an eye, up to the crease.</summary>
    public static SKPath Lid(int s, float height = 0.5f)
    {
        var path = new SKPath();
        AppendOpen(path, UpperLid(s), 1f, moveFirst: true);
        var crease = new[]
        {
            P(Outer(s).X + s * 0.2f, Outer(s).Y + 0.12f), P(s * (EyeX + 0.45f), EyeY + 0.5f + height * 0.6f),
            P(s * EyeX, EyeY + 0.52f + height), P(s * (EyeX - 0.42f), EyeY + 0.36f + height * 0.7f), P(Inner(s).X - s * 0.05f, Inner(s).Y + 0.1f),
        };
        AppendOpen(path, crease, 1f);
        path.Close();
        return path;
    }
}
