/*
 * Boots the game through the harness, changes the language and compares the text that named nodes
 * then show. The change comes from the settings button, from Localization.ChangeLanguage or from
 * an id stored before the boot. Row, Text, TitleOf and Descendants turn a caption or a node name
 * into something to compare. UserData has to be set before a Boot call when a test needs the game
 * to start with it.
 */
using Corvane;
using Engine;

namespace Game.Tests.Settings;

/// <summary>The five languages: labels follow a change at once, screens opened later read it, unknown rows show nothing.</summary>
[Collection("Game")]
public class LanguageTests : GameHarness
{
    /// <summary>
    /// Throws when the English text has no row, so the test stops with that text in its message
    /// instead of going on with a null row.
    /// </summary>
    private static int Row(string english) => Localization.RowOf(english) ?? throw new Xunit.Sdk.XunitException($"no row '{english}'");

    private static string Text(Node node) => node.GetComponent<Text>()!.Value;

    /// <summary>
    /// Walks the popup's fixed layout level by level; Single fails the test if a level has no node
    /// of that name or has two.
    /// </summary>
    private Node TitleOf(string popup) =>
        Active(popup).Children.Single(c => c.Name == "Panel").Children.Single(c => c.Name == "Title").Children.Single(c => c.Name == "TitleText");

    [Fact]
    public void A_language_change_updates_the_visible_labels_at_once_and_the_screens_opened_later()
    {
        BootMainScene();
        Tap("BtnSettingHome");
        // Lets the popup's entrance end first, because a press made during an entrance is ignored.
        Host.RunRealSeconds(0.6);
        Assert.Equal("SETTINGS", Text(TitleOf("SettingPopup")));

        Tap("BtnLanguage");

        Assert.Equal(1, UserData.LanguageId);
        Assert.Equal("PARAMÈTRES", Text(TitleOf("SettingPopup")));
        // Nodes without a Text give null here, which never equals the expected word, so the whole
        // scene can be searched unfiltered.
        Assert.Contains(Runtime.Scenes.ActiveScene.Roots.SelectMany(Descendants).Select(n => n.GetComponent<Text>()?.Value), v => v == "MUSIQUE");

        // A popup made after the change reads the new language when it is first shown.
        Assert.True(UIManager.Instance.ShowWarningInternet());
        Host.RunRealSeconds(0.6);
        // Checks the caption against the table; the literal in the next assertion then also
        // catches a wrong entry in the table itself.
        Assert.Equal(Localization.GetStr(Row("RETRY"), 1), Text(Active("BtnRetry").Children.Single(c => c.Name == "Caption")));
        Assert.Equal("RÉESSAYER", Text(Active("BtnRetry").Children.Single(c => c.Name == "Caption")));
    }

    [Fact]
    public void Started_from_the_loading_screen_the_home_and_its_popups_follow_a_change()
    {
        // A player who has chosen her doll and played the first game: neither the doll choice nor the first
        // game's hint stands between her and the home screen's buttons.
        UserData.IsFirstChooseModel = true;
        UserData.IsDoneTutorial = true;
        BootLoadScene();
        Assert.True(Host.RunUntil(() => HomeTakesInput, 2000), "the home screen did not come up");
        Tap("BtnSettingHome");
        Host.RunRealSeconds(0.6);

        Tap("BtnLanguage");

        Assert.Equal("PARAMÈTRES", Text(TitleOf("SettingPopup")));
        Assert.Equal("JOUER", Text(Active("BtnHomePlay").Children.Single(c => c.Name == "Caption")));
    }

    [Fact]
    public void The_stored_language_is_shown_from_the_first_frame_after_a_restart()
    {
        // Stored before the boot, so the labels are built with language 3 and no change event is
        // involved.
        UserData.LanguageId = 3;
        BootMainScene();
        Host.StepFrames(2);

        Assert.True(UIManager.Instance.ShowSettingPopup());
        Host.RunRealSeconds(0.6);

        Assert.Equal("EINSTELLUNGEN", Text(TitleOf("SettingPopup")));
        Assert.Same(UIManager.Instance.SettingPopup!._listSpriteCountry[3], UIManager.Instance.SettingPopup.ImgCountry!.Sprite);
    }

    [Fact]
    public void A_label_with_a_row_outside_the_table_shows_an_empty_text_and_logs_once()
    {
        BootMainScene();
        var node = UiKit.Stretch("Stray", Runtime.Scenes.ActiveScene.Roots[0]).Node;
        var text = UiKit.Text(node.GetComponent<RectTransform>()!, "was here", UiKit.Body, 30, Color.White);

        // Counting from RowCount keeps the row outside the table however many rows are added
        // later.
        var label = Language.Attach(text, Localization.RowCount + 7);
        // Two changes make the label look its row up again, yet the log may hold one line about it
        // in the end.
        Localization.ChangeLanguage(2);
        Localization.ChangeLanguage(0);

        Assert.Equal("", text.Value);
        Assert.Single(LogLines, l => l.Message.Contains($"no translation row {Localization.RowCount + 7}"));
        Assert.Equal("", Localization.GetStr(-1));
    }

    [Fact]
    public void A_text_the_game_writes_into_a_fixed_label_is_kept_across_a_change()
    {
        BootMainScene();
        var node = UiKit.Stretch("Counter", Runtime.Scenes.ActiveScene.Roots[0]).Node;
        var text = UiKit.Text(node.GetComponent<RectTransform>()!, "CLAIM", UiKit.Body, 30, Color.White);
        // Precondition: the label must have been given a Language component, or the number below
        // would survive a change for no interesting reason.
        Assert.NotNull(text.Node.GetComponent<Language>());

        text.Value = "1250";
        Localization.ChangeLanguage(1);

        Assert.Equal("1250", text.Value);
    }

    /// <summary>
    /// Depth first, with the node itself before its children.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node node) => new[] { node }.Concat(node.Children.SelectMany(Descendants));
}
