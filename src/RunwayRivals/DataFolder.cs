namespace RunwayRivals;

/// <summary>Checks a folder for the player's data with a real write, before the window opens.</summary>
public static class DataFolder
{
    /// <summary>Null when <paramref name="dir"/> is, or could be made, a folder the game can write; else why not.</summary>
    public static string? Problem(string dir)
    {
        if (File.Exists(dir)) return "it is a file";
        try
        {
            Directory.CreateDirectory(dir);
            var probe = Path.Combine(dir, $".write-check-{Environment.ProcessId}");
            File.WriteAllBytes(probe, [1]);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
