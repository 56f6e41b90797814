using System.Numerics;

namespace Engine;

/// <summary>The node being drawn by the canvas pass: where its rectangle is, its alpha and clip, and the list to add to.</summary>
internal sealed class UIDrawContext
{
    public DrawList List = null!;
    public Node Node = null!;

    /// <summary>Node units to canvas units.</summary>
    public Matrix3x2 Matrix;

    /// <summary>The node's rectangle in its own units.</summary>
    public Rect Rect;

    /// <summary>Product of the canvas-group alphas above.</summary>
    public float Alpha;

    /// <summary>Sum of z rotations below the canvas, degrees.</summary>
    public float Rotation;

    /// <summary>Product of the local scales below the canvas.</summary>
    public Vector2 Scale;

    public float CanvasScale;
    public float ScreenWidth;
    public float ScreenHeight;
    public Rect Clip;
    public bool HasClip;

    /// <summary>Screen pixels per unit of the node's space.</summary>
    public Vector2 PixelScale => new(CanvasScale * MathF.Abs(Scale.X), CanvasScale * MathF.Abs(Scale.Y));

    public bool FlipX => Scale.X < 0;
    public bool FlipY => Scale.Y < 0;

    /// <summary>The unrotated screen quad of a rectangle in node units, centred where the rectangle's centre lands.</summary>
    public Rect ToScreen(Rect local)
    {
        var c = Vector2.Transform(local.Center, Matrix);
        var ps = PixelScale;
        float w = local.Width * ps.X, h = local.Height * ps.Y;
        return new Rect(c.X * CanvasScale - w / 2, ScreenHeight - c.Y * CanvasScale - h / 2, w, h);
    }

    /// <summary>Screen-pixel bounding box of a rectangle in node units, rotation included.</summary>
    public Rect ScreenBounds(Rect local)
    {
        Span<Vector2> p = stackalloc Vector2[4];
        p[0] = new Vector2(local.XMin, local.YMin);
        p[1] = new Vector2(local.XMin, local.YMax);
        p[2] = new Vector2(local.XMax, local.YMax);
        p[3] = new Vector2(local.XMax, local.YMin);
        for (int i = 0; i < 4; i++)
        {
            var c = Vector2.Transform(p[i], Matrix);
            p[i] = new Vector2(c.X * CanvasScale, ScreenHeight - c.Y * CanvasScale);
        }
        return RectTransform.Bounds(p);
    }

    /// <summary>Whether any of the rectangle (node units) shows inside the clip and the screen.</summary>
    public bool IsVisible(Rect local)
    {
        if (local.Width <= 0 || local.Height <= 0) return false;
        if (HasClip && (Clip.Width <= 0 || Clip.Height <= 0)) return false;
        var b = ScreenBounds(local);
        var view = HasClip ? Clip : new Rect(0, 0, ScreenWidth, ScreenHeight);
        return b.XMax > view.XMin && b.XMin < view.XMax && b.YMax > view.YMin && b.YMin < view.YMax;
    }

    /// <summary>Adds a command, preceded by the shadow and outline copies the node asks for.</summary>
    public void Add(in UIDrawCommand command)
    {
        var comps = Node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Shadow s || !s.Enabled || s.IsDestroyed) continue;
            var ps = PixelScale;
            float alpha = s.EffectColor.A * (s.UseGraphicAlpha ? command.Color.A : Alpha);
            if (alpha <= 0) continue;
            for (int k = 0; k < s.CopyCount; k++)
            {
                var d = s.CopyOffset(k);
                var r = command.ScreenRect;
                List.Add(command with
                {
                    ScreenRect = new Rect(r.X + d.X * ps.X, r.Y - d.Y * ps.Y, r.Width, r.Height),
                    Color = s.EffectColor with { A = alpha },
                });
            }
        }
        List.Add(command);
    }
}
