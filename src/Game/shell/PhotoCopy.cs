using System.Globalization;
using Engine;

namespace Corvane;

/// <summary>
/// Copies a photo out of the game's data folder into the player's pictures folder: the XDG pictures directory
/// when the desktop names one that exists, else the home folder. A copy never overwrites an earlier one.
/// </summary>
public static class PhotoCopy
{
    /// <summary>Start of a copy's file name; a number and ".jpg" follow.</summary>
    public const string COPY_NAME = "RunwayRivals-photo-";

    /// <summary>The folder copies go to, or null when the system names none.</summary>
    public static string? PicturesFolder()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) return null;
        var xdg = XdgPictures(home);
        return xdg != null && Directory.Exists(xdg) ? xdg : home;
    }

    /// <summary>Copies <paramref name="photo"/>; the new file's full path, or null when it could not be written.</summary>
    public static string? SaveToPictures(string photo)
    {
        var folder = PicturesFolder();
        if (folder == null || !File.Exists(photo)) return null;
        try
        {
            for (int n = 1; n < 10000; n++)
            {
                var target = Path.Combine(folder, COPY_NAME + n.ToString(CultureInfo.InvariantCulture) + ".jpg");
                if (File.Exists(target)) continue;
                File.Copy(photo, target, overwrite: false);
                Log.Info($"photo copied to {target}");
                return target;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"photo not copied to {folder}: {e.Message}");
        }
        return null;
    }

    // The user-dirs file names the folder as XDG_PICTURES_DIR="$HOME/Pictures"; only $HOME is expanded, and a
    // line that names anything else outside the home folder's form is taken as written.
    private static string? XdgPictures(string home)
    {
        var env = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(env)) return env;
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config)) config = Path.Combine(home, ".config");
        var file = Path.Combine(config, "user-dirs.dirs");
        try
        {
            if (!File.Exists(file)) return null;
            foreach (var raw in File.ReadLines(file))
            {
                var line = raw.Trim();
                if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                var value = line["XDG_PICTURES_DIR=".Length..].Trim('"');
                value = value.Replace("$HOME", home, StringComparison.Ordinal);
                return Path.IsPathRooted(value) ? value : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }
}
