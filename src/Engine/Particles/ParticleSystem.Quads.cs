/*
 * Turns the particles left by the last simulation step into render entries for one camera, culling
 * by layer mask, visibility and view rectangle.
 */
using System.Numerics;

namespace Engine;

// What a camera draws of a particle system: one quad of the sprite per live, visible particle.
public sealed partial class ParticleSystem
{
    void IRenderable.AddQuads(List<RenderEntry> entries, int treeOrder, int cullingMask, Rect view)
    {
        var sprite = Sprite;
        if (sprite == null || _count == 0 || !IsActiveAndEnabled || !Layers.MaskContains(cullingMask, Node.Layer)) return;
        var size = sprite.WorldSize;
        float longest = MathF.Max(size.X, size.Y);
        // Guards the division below; the negated test also rejects NaN.
        if (!(longest > 0)) return;
        var particles = Particles;
        for (int k = 0; k < particles.Length; k++)
        {
            ref readonly var p = ref particles[k];
            if (p.Color.A <= 0 || p.Size <= 0) continue;
            var world = ToWorld(p.Position);
            // Makes the longer side equal the particle's size: a 2 by 1 sprite at size 0.5 gets
            // scale 0.25, so 0.5 by 0.25.
            float scale = p.Size / longest;
            // Scales and spins about the sprite's origin before moving; in local space the node
            // affects only the position, not the quad's size or angle.
            var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationZ(p.Rotation * MathUtil.Deg2Rad)
                         * Matrix4x4.CreateTranslation(world);
            var bounds = SpriteBounds.Transform(sprite.LocalBounds, matrix);
            if (!bounds.Overlaps(view)) continue;
            // The index k holds only until the next simulation step, which compacts the array as
            // particles die.
            entries.Add(new RenderEntry(null, this, k, sprite, matrix, bounds, p.Color, Material,
                                        SpriteMaskInteraction.None, false, false, SortingLayer, SortingOrder,
                                        treeOrder));
        }
    }
}
