/*
 * Builds three JSON files under a given root from fixed tables: a roster of 128 generated names,
 * the translation strings, and the remote keys with their defaults. Nothing is random, so the same
 * tables give the same roster on each run. Write shapes the rows with Json.Obj and Json.Record,
 * then hands them to Json.Write, which creates folders and overwrites existing files.
 */
using ArtBake.Core;

namespace ArtBake.Content;

/// <summary>The rival roster, the translation table and the remote-configuration defaults.</summary>
public static class TextAssets
{
    private static readonly string[] First =
    {
        "Luna", "Stella", "Ivy", "Aria", "Nova", "Mila", "Zoe", "Ruby", "Chloe", "Lila", "Ava", "Bella", "Daisy", "Elle", "Fiona", "Gigi",
        "Hana", "Isla", "Jade", "Kiki", "Lexi", "Maya", "Nia", "Opal", "Pia", "Rosa", "Sia", "Tara", "Uma", "Vera", "Willa", "Yara",
    };
    private static readonly string[] Second = { "Glam", "Star", "Belle", "Rose", "Sky", "Chic", "Muse", "Pop", "Silk", "Bloom", "Glow", "Joy" };

    /// <summary>Writes Text/BotNames, Text/Localization and RemoteConfig/RemoteConfigData.</summary>
    public static void Write(string root)
    {
        var names = new List<object>();
        for (var i = 0; i < 128; i++)
        {
            // Stepping by 7 visits all 32 first names in each block of 32, and i / 32 helps shift
            // the second name between blocks, so a repeated first name gets a new partner or
            // number and all 128 names differ. For i = 33, 231 % 32 = 7 gives Ruby, 166 % 12 = 10
            // gives Glow, and style 1 joins them as Ruby_Glow.
            var f = First[(i * 7) % First.Length];
            var s = Second[(i * 5 + i / First.Length) % Second.Length];
            var style = i % 4;
            var name = style switch { 0 => f + s, 1 => $"{f}_{s}", 2 => $"{s}{f}{(i % 90) + 10}", _ => $"{f}{(i * 13) % 97 + 1}" };
            names.Add(Json.Obj(("name", name), ("Gem", 0)));
        }
        Json.Write(Path.Combine(root, "Text/BotNames.json"), Json.Obj(("listBotInfo", names)));
        // textId is the row's position, so inserting or moving a row renumbers those after it.
        var rows = Localization.Rows.Select((r, i) => (object)Json.Obj(("textId", i), ("stringData", r))).ToList();
        Json.Write(Path.Combine(root, "Text/Localization.json"), Json.Obj(("languageData", rows)));
        Json.Write(Path.Combine(root, "RemoteConfig/RemoteConfigData.json"), Json.Record("KQ_RemoteConfig", ("_data", RemoteDefaults.Select(d =>
            (object)Json.Obj(("VariableName", d.Name), ("Type", d.Type), ("DefaultValue", d.Value))).ToList())));
    }

    /// <summary>Every remote key with its type and default.</summary>
    public static readonly (string Name, string Type, string Value)[] RemoteDefaults =
    {
        ("show_collap_ad", "BOOLEAN", "false"), ("enable_collap_ingame", "BOOLEAN", "false"), ("collap_time_count", "NUMBER", "30"),
        ("collap_reload_time", "NUMBER", "30"), ("time_reload_collap_ad", "NUMBER", "30"), ("enable_inter_ads", "BOOLEAN", "true"),
        ("ads_interval", "NUMBER", "45"), ("inter_delay_time", "NUMBER", "5"), ("enable_count_down_resume", "BOOLEAN", "true"),
        ("resume_ads", "BOOLEAN", "true"), ("resume_open_ad", "BOOLEAN", "true"), ("show_open_ads", "BOOLEAN", "true"),
        ("show_open_ads_first_open", "BOOLEAN", "false"), ("inter_tab", "NUMBER", "6"), ("is_reward", "BOOLEAN", "true"),
        ("sequence_theme", "BOOLEAN", "false"), ("rating_popup", "BOOLEAN", "true"), ("rating_location", "NUMBER", "3"),
        ("hien_qc", "BOOLEAN", "false"),
    };
}
