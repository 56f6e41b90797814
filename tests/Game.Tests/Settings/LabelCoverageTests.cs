using Corvane;
using Engine;
using Game.Tests.Content;

namespace Game.Tests.Settings;

/// <summary>Every label of every screen the game builds, in each of the five languages.</summary>
[Collection("Game")]
public class LabelCoverageTests : GameHarness
{
    // The home screen, the gameplay screen and one of every popup, toast and panel template.
    private List<Text> EveryLabel()
    {
        StartGame();
        var templates = Runtime.Templates;
        foreach (var t in templates.Under("Popups").Concat(templates.Under("UI")).Concat(templates.Under("Battle")).Concat(templates.Under("Catalog")))
            t.Instantiate(UIManager.Instance.Node);
        Host.StepFrames(2);
        return Runtime.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<Text>(true)).ToList();
    }

    [Fact]
    public void Every_fixed_label_the_screens_build_is_a_row_of_the_translation_table()
    {
        var untranslated = EveryLabel()
            // The player's name is the player's own, in any language.
            .Where(t => t.Value.Any(char.IsLetter) && t.Value != UserData.UserName && Localization.RowOfAny(t.Value.Trim()) == null)
            .Select(t => $"{t.Node.Name}: '{t.Value}'").Distinct().ToList();

        Assert.True(untranslated.Count == 0, "labels the translation table lacks:\n" + string.Join("\n", untranslated));
    }

    [Fact]
    public void In_every_language_each_label_is_translated_and_its_font_draws_every_letter()
    {
        var labels = EveryLabel();
        var fonts = new Dictionary<string, HashSet<char>>();
        var problems = new List<string>();
        var english = labels.ToDictionary(t => t, t => t.Value);

        for (int language = 0; language < Localization.LANGUAGE_COUNT; language++)
        {
            Localization.ChangeLanguage(language);
            Host.StepFrames(1);
            foreach (var label in labels.Where(l => english[l].Any(char.IsLetter)))
            {
                var row = Localization.RowOf(english[label].Trim());
                var shown = row is { } r ? Localization.GetStr(r, language) : label.Value;
                // A hidden label takes the language when it is next shown; a shown one has it at once.
                if (label.Node.ActiveInHierarchy && label.Value.Trim() != shown)
                    problems.Add($"language {language}, {label.Node.Name}: shows '{label.Value}', not '{shown}'");
                var file = label.Font?.FilePath;
                if (string.IsNullOrEmpty(file)) { problems.Add($"{label.Node.Name}: no font file"); continue; }
                if (!fonts.TryGetValue(file, out var glyphs)) fonts[file] = glyphs = TrueTypeCharacters.Read(file);
                foreach (var c in shown.Where(c => !char.IsWhiteSpace(c) && !glyphs.Contains(c)))
                    problems.Add($"language {language}, {label.Node.Name}: '{c}' (U+{(int)c:X4}) is not in {Path.GetFileName(file)}");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }
}
