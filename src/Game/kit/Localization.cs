using System.Text.Json;
using Engine;

namespace Corvane;

/// <summary>
/// The translation table of the fixed texts in five languages (ids 0 to 4): the label lookup, and the
/// language change that every label listening on the event hub follows at once.
/// </summary>
public sealed class Localization : Singleton<Localization>
{
    /// <summary>Asset path of the table.</summary>
    public const string ASSET_PATH = "Text/Localization";

    /// <summary>The event every label refreshes on.</summary>
    public const string CHANGE_LANG = "change_lang";

    /// <summary>How many languages the table holds.</summary>
    public const int LANGUAGE_COUNT = 5;

    internal TextAsset? _localizeData;

    // The table is read once per run and shared, so labels built before the scene's objects wake find their rows.
    private static LanguageList? _langArr;
    private static readonly Dictionary<string, int> RowOfEnglish = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> RowOfAnyText = new(StringComparer.Ordinal);
    private static readonly HashSet<int> LoggedIds = new();

    static Localization() => GameStatics.Register(() =>
    {
        _langArr = null;
        RowOfEnglish.Clear();
        RowOfAnyText.Clear();
        LoggedIds.Clear();
    });

    /// <summary>The parsed table.</summary>
    public static LanguageList langArr => _langArr ??= Parse(Resources.Load<TextAsset>(ASSET_PATH));

    /// <summary>Reads the scene's table, so the lookups use it from now on.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (_localizeData != null) _langArr = Parse(_localizeData);
    }

    /// <summary>Tells the labels listening already to show the stored language.</summary>
    protected override void Start()
    {
        base.Start();
        ChangeLanguage(UserData.LanguageId);
    }

    private static LanguageList Parse(TextAsset? asset)
    {
        var table = new LanguageList();
        RowOfEnglish.Clear();
        RowOfAnyText.Clear();
        if (asset == null)
        {
            Log.Warning($"no translation table '{ASSET_PATH}'; labels keep their own texts");
            return table;
        }
        try
        {
            table = JsonSerializer.Deserialize<LanguageList>(asset.Text, new JsonSerializerOptions { IncludeFields = true }) ?? table;
        }
        catch (JsonException e)
        {
            Log.Warning($"translation table '{ASSET_PATH}' unreadable ({e.Message}); labels keep their own texts");
        }
        table.languageData = (table.languageData ?? []).Where(r => r != null).ToArray();
        foreach (var row in table.languageData) row.stringData ??= [];
        for (int i = 0; i < table.languageData.Length; i++)
        {
            var english = table.languageData[i].stringData.FirstOrDefault();
            if (!string.IsNullOrEmpty(english)) RowOfEnglish.TryAdd(english, i);
        }
        // English first, so a word two rows share in another language still finds its English row.
        foreach (var (english, row) in RowOfEnglish) RowOfAnyText.TryAdd(english, row);
        for (int i = 0; i < table.languageData.Length; i++)
            foreach (var text in table.languageData[i].stringData)
                if (!string.IsNullOrEmpty(text)) RowOfAnyText.TryAdd(text, i);
        return table;
    }

    /// <summary>How many rows the table holds.</summary>
    public static int RowCount => langArr.languageData.Length;

    /// <summary>The text of row <paramref name="labelKind"/> in the current language; empty (logged once) for a row the table lacks.</summary>
    public static string GetStr(int labelKind) => GetStr(labelKind, UserData.LanguageId);

    /// <summary>The text of row <paramref name="labelKind"/> in language <paramref name="langId"/>.</summary>
    public static string GetStr(int labelKind, int langId)
    {
        if (labelKind < 0 || labelKind > RowCount - 1)
        {
            if (LoggedIds.Add(labelKind)) Log.Warning($"no translation row {labelKind}; the label shows no text");
            return "";
        }
        var texts = langArr.languageData[labelKind].stringData;
        if (langId >= 0 && langId < texts.Length && texts[langId] != null) return texts[langId];
        return texts.Length > 0 ? texts[0] ?? "" : "";
    }

    /// <summary>The row whose English text is <paramref name="fixedText"/>, or null when the table has none.</summary>
    public static int? RowOf(string fixedText) => RowRead().TryGetValue(fixedText, out var row) ? row : null;

    /// <summary>The row that holds <paramref name="text"/> in some language (an English text first), or null.</summary>
    public static int? RowOfAny(string text)
    {
        _ = langArr;
        return RowOfAnyText.TryGetValue(text, out var row) ? row : null;
    }

    /// <summary>A fixed English text in the current language; a text the table lacks stays as it is.</summary>
    public static string Fixed(string english) => RowOf(english) is { } row ? GetStr(row) : english;

    /// <summary>Whether <paramref name="text"/> is row <paramref name="labelKind"/> in one of the languages.</summary>
    public static bool IsRowText(int labelKind, string text) =>
        labelKind >= 0 && labelKind < RowCount && langArr.languageData[labelKind].stringData.Contains(text);

    private static Dictionary<string, int> RowRead()
    {
        _ = langArr;
        return RowOfEnglish;
    }

    /// <summary>Stores the language and tells every label to refresh.</summary>
    public static void ChangeLanguage(int langId)
    {
        UserData.LanguageId = langId;
        LanguageEvent.TriggerEvent(CHANGE_LANG);
    }
}
