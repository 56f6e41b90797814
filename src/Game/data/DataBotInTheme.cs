namespace Corvane;

/// <summary>The outfits of one theme; lookups go by position in the table, the theme is informational.</summary>
public sealed class DataBotInTheme
{
    public THEME Theme;
    public List<ListItemSO> ListItemData = new();
}
