using Engine;

namespace Corvane;

/// <summary>
/// Outfits per theme: entry t serves theme number t (CASUAL first, COSPLAY last). Used for the
/// rivals' outfits and for the outfits the shuffle button cycles through; each theme holds at least four.
/// </summary>
public sealed class DataBotSO : DataAsset
{
    public List<DataBotInTheme> ListDataBot = new();

    /// <summary>The outfits of a theme, or null when the table has no entry for it.</summary>
    public DataBotInTheme? ForTheme(THEME theme)
    {
        int t = (int)theme;
        return ListDataBot != null && t >= 0 && t < ListDataBot.Count ? ListDataBot[t] : null;
    }
}
