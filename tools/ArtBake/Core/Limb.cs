using SkiaSharp;

namespace ArtBake.Core;

/// <summary>
/// A tapered limb along a smooth bone through joints, with a half-width at each joint.
/// Garments reuse the same limb inflated and cut to a part of its length, so sleeves and
/// trouser legs follow the arm and leg of every doll exactly.
/// </summary>
public sealed class Limb
{
    private readonly SKPoint[] _joints;
    private readonly float[] _widths;

    /// <summary>Joints from root to tip and the half-width at each.</summary>
    public Limb(SKPoint[] joints, float[] widths)
    {
        _joints = joints;
        _widths = widths;
    }

    /// <summary>Point on the bone, u from 0 (root) to 1 (tip).</summary>
    public SKPoint Bone(float u) => Spline.At(_joints, u);

    /// <summary>Half-width at u.</summary>
    public float Width(float u)
    {
        var f = Math.Clamp(u, 0f, 1f) * (_widths.Length - 1);
        var i = Math.Min(_widths.Length - 2, (int)f);
        var t = f - i;
        var s = t * t * (3 - 2 * t);
        return _widths[i] + (_widths[i + 1] - _widths[i]) * s;
    }

    /// <summary>Unit normal (to the right of the bone direction) at u.</summary>
    public SKPoint Normal(float u)
    {
        var a = Bone(Math.Max(0, u - 0.01f));
        var b = Bone(Math.Min(1, u + 0.01f));
        var dx = b.X - a.X;
        var dy = b.Y - a.Y;
        var len = MathF.Sqrt(dx * dx + dy * dy);
        return new SKPoint(dy / len, -dx / len);
    }

    /// <summary>Edge point at u on side +1 or -1, pushed out by inflate.</summary>
    public SKPoint Edge(float u, int side, float inflate = 0f)
    {
        var c = Bone(u);
        var n = Normal(u);
        var w = Width(u) + inflate;
        return new SKPoint(c.X + n.X * w * side, c.Y + n.Y * w * side);
    }

    /// <summary>
    /// Outline of the limb between u0 and u1, inflated; round cap at the tip when u1 is 1 and
    /// roundTip is set, a slightly curved cut otherwise.
    /// </summary>
    public SKPath Outline(float inflate = 0f, float u0 = 0f, float u1 = 1f, bool roundTip = true, float flare = 0f)
    {
        const int steps = 28;
        var right = new List<SKPoint>();
        var left = new List<SKPoint>();
        for (var i = 0; i <= steps; i++)
        {
            var u = u0 + (u1 - u0) * i / steps;
            var extra = inflate + flare * ((float)i / steps) * ((float)i / steps);
            right.Add(Edge(u, 1, extra));
            left.Add(Edge(u, -1, extra));
        }
        var path = new SKPath();
        Spline.AppendOpen(path, right, 1f, moveFirst: true);
        var tip = Bone(u1);
        var tipDir = Bone(Math.Min(1, u1 + 0.01f)) - Bone(Math.Max(0, u1 - 0.01f));
        var len = MathF.Sqrt(tipDir.X * tipDir.X + tipDir.Y * tipDir.Y);
        tipDir = new SKPoint(tipDir.X / len, tipDir.Y / len);
        var capW = Width(u1) + inflate + flare;
        if (roundTip && u1 >= 0.999f)
        {
            var end = left[^1];
            var ctrl = new SKPoint(tip.X + tipDir.X * capW * 1.3f, tip.Y + tipDir.Y * capW * 1.3f);
            path.QuadTo(new SKPoint(right[^1].X + tipDir.X * capW * 0.9f, right[^1].Y + tipDir.Y * capW * 0.9f), ctrl);
            path.QuadTo(new SKPoint(end.X + tipDir.X * capW * 0.9f, end.Y + tipDir.Y * capW * 0.9f), end);
        }
        else
        {
            var bulge = new SKPoint(tip.X + tipDir.X * capW * 0.18f, tip.Y + tipDir.Y * capW * 0.18f);
            path.QuadTo(bulge, left[^1]);
        }
        left.Reverse();
        Spline.AppendOpen(path, left, 1f);
        path.Close();
        return path;
    }
}
