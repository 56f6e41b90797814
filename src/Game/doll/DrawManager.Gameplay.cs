namespace Corvane;

// What the way home asks of the painter.
public sealed partial class DrawManager
{
    /// <summary>Forgets the material being painted and releases every paint texture, so no makeup stays painted.</summary>
    public void ResetDraw()
    {
        MaterialSelected = null;
        foreach (var texture in _textures) texture?.Release();
    }
}
