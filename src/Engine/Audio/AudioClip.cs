namespace Engine;

/// <summary>A sound: its file, length in seconds and channel count (known headless from the file header).</summary>
public sealed class AudioClip(string name, string filePath, float length, int channels, int frequency)
{
    public string Name { get; } = name;
    public string FilePath { get; } = filePath;
    public float Length { get; } = length;
    public int Channels { get; } = channels;
    public int Frequency { get; } = frequency;

    /// <summary>Backend-owned sound object.</summary>
    internal object? BackendHandle { get; set; }

    public override string ToString() => $"AudioClip({Name} {Length:0.##}s)";
}
