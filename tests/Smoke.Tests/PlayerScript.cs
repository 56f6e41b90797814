namespace Smoke.Tests;

/// <summary>Steps of input scripts that several windowed runs play the same way, written as a player plays them.</summary>
public static class PlayerScript
{
    /// <summary>A COLLEGE outfit of three pieces, by their cells' names: hair, a jacket and a dress.</summary>
    public static readonly string[] CollegeOutfit = ["hair_007", "jacket_002", "dress_005"];

    /// <summary>
    /// Puts the pieces on one after another: each cell's tab is opened (its list slides in for 1.2 s) and the
    /// cell tapped, 0.8 s apart. The caller waits after the last piece as long as its next step needs.
    /// </summary>
    public static string PutOn(params string[] cells) =>
        string.Join("\nwait 0.8\n", cells.Select(cell => $"tap {TabOf(cell)}\nwait 1.2\ntap {cell}"));

    /// <summary>From the dress-up step to the runway: the next step, the preview, and submit, 1.2 s apart.</summary>
    public const string Submit = """
        tap BtnChangeStep
        wait 1.2
        tap BtnPreview
        wait 1.2
        tap BtnSubmit
        """;

    /// <summary>The catalog tab a cell belongs to: its name without the number, upper case ("jacket_002": Tab_JACKET).</summary>
    public static string TabOf(string cell)
    {
        int cut = cell.LastIndexOf('_');
        if (cut <= 0) throw new ArgumentException($"'{cell}' is not a catalog cell's name", nameof(cell));
        return "Tab_" + cell[..cut].ToUpperInvariant();
    }
}
