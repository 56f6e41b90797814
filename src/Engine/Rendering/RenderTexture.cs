namespace Engine;

/// <summary>
/// An offscreen target a camera draws into. Release drops its storage (and so its content);
/// the backend re-creates it at its size the next time it is drawn into.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "")
    {
        Resize(width, height);
        Name = name;
    }

    /// <summary>True while GPU storage exists; false after Release until the next draw.</summary>
    public bool IsCreated { get; internal set; }

    /// <summary>Bumped by each Release, so the backend knows the old storage is gone.</summary>
    public int ReleaseCount { get; private set; }

    /// <summary>Drops the storage; the content is gone.</summary>
    public void Release()
    {
        IsCreated = false;
        ReleaseCount++;
        ContentVersion++;
    }

    /// <summary>Sets a new size; the old content is released.</summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "render texture size must be positive");
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        if (IsCreated) Release();
    }
}
