/*
 * Drives a text input field through simulated taps and keys and checks its text, focus, caret and
 * events. The constructor builds the field with a text label, a placeholder and a separate button,
 * then runs one frame. xUnit creates a new instance for each test, so each starts with an
 * unfocused, empty field and empty event lists. A test normally calls Focus before typing, because
 * the field takes keys only while it is being edited.
 */
namespace Engine.Tests.UI;

public class InputFieldTests : UiFixture
{
    private readonly InputField _field;
    private readonly Text _placeholder;
    /// <summary>
    /// Both lists are filled by listeners added in the constructor, so they hold the event
    /// arguments in the order raised.
    /// </summary>
    private readonly List<string> _changes = new();
    private readonly List<string> _ends = new();

    // A name field at canvas (100, 600), 300 x 60, over a button elsewhere.
    public InputFieldTests()
    {
        var box = ImageBox("NameField", null, 100, 600, 300, 60);
        _field = box.Node.AddComponent<InputField>();
        var label = RectTransform.Create("Text", box.Node);
        label.Stretch();
        _field.TextComponent = label.Node.AddComponent<Text>();
        var hint = RectTransform.Create("Placeholder", box.Node);
        hint.Stretch();
        _placeholder = hint.Node.AddComponent<Text>();
        _placeholder.Value = "Your name";
        _field.Placeholder = _placeholder;
        _field.CharacterLimit = 12;
        _field.OnValueChanged.AddListener(_changes.Add);
        _field.OnEndEdit.AddListener(_ends.Add);
        ImageBox("Elsewhere", null, 100, 100, 100, 100).Node.AddComponent<Button>();
        Host.Step();
    }

    /// <summary>
    /// The point lies inside the field, which spans x 100 to 400 and y 600 to 660.
    /// </summary>
    private void Focus() => Pointer.Tap(Screen(250, 630));

    [Fact]
    public void A_press_focuses_and_typing_appends_at_the_caret()
    {
        Focus();
        Assert.True(_field.IsFocused);
        Assert.Equal(_field.Node, Events.CurrentSelected);

        Pointer.Type("Ann");
        Pointer.Type("a");
        Assert.Equal("Anna", _field.Text);
        Assert.Equal("Anna", _field.TextComponent!.Value);
        // One change event is raised per Type call and carries the whole text, not one per
        // character.
        Assert.Equal(new[] { "Ann", "Anna" }, _changes);
        Assert.False(_placeholder.Enabled);
    }

    [Fact]
    public void Backspace_delete_and_the_caret_keys_edit_in_place()
    {
        Focus();
        Pointer.Type("Mai");
        Pointer.Key(Key.Backspace);
        Assert.Equal("Ma", _field.Text);
        Pointer.Key(Key.Home);
        // Home moved the caret to 0, so "E" lands before "Ma" and leaves the caret at 1. Delete
        // then removes the character after the caret, the "M", giving "Ea".
        Pointer.Type("E");
        Assert.Equal("EMa", _field.Text);
        Pointer.Key(Key.Delete);
        Assert.Equal("Ea", _field.Text);
        Pointer.Key(Key.End);
        Pointer.Key(Key.Backspace);
        Pointer.Key(Key.Backspace);
        // "Ea" is already gone after two presses; the third meets an empty text and must do
        // nothing.
        Pointer.Key(Key.Backspace);
        Assert.Equal("", _field.Text);
        Assert.True(_placeholder.Enabled);
    }

    [Fact]
    public void Typing_stops_at_the_character_limit_and_control_characters_are_dropped()
    {
        Focus();
        Pointer.Type("Seraphina\tRose-Marie");
        // The tab is dropped without using up the limit: "Seraphina" is 9 characters, leaving room
        // for "Ros" to reach 12.
        Assert.Equal("SeraphinaRos", _field.Text);
        Pointer.Type("x");
        Assert.Equal(12, _field.Text.Length);
    }

    [Fact]
    public void Typed_text_is_kept_in_composed_form()
    {
        Focus();
        Pointer.Type("Nguye\u0302\u0303n");   // e + circumflex + tilde, decomposed
        Assert.Equal("Nguy\u1EC5n", _field.Text);
        // Eight typed characters compose into six, and the caret counts the composed ones.
        Assert.Equal(6, _field.CaretPosition);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("press elsewhere")]
    [InlineData("press nothing")]
    public void Enter_or_a_press_outside_ends_the_edit(string how)
    {
        Focus();
        Pointer.Type("Lan");
        switch (how)
        {
            case "enter": Pointer.Key(Key.Enter); break;
            // This point is on the button at (100, 100), while the default case taps where there
            // is no graphic. Both must leave nothing selected, so the button does not take over
            // the selection.
            case "press elsewhere": Pointer.Tap(Screen(150, 150)); break;
            default: Pointer.Tap(Screen(600, 1000)); break;
        }
        Assert.False(_field.IsFocused);
        Assert.Null(Events.CurrentSelected);
        Assert.Equal(new[] { "Lan" }, _ends);

        // Keys typed after the edit has ended must not reach the field.
        Pointer.Type("zzz");
        Assert.Equal("Lan", _field.Text);
    }

    [Fact]
    public void Pressing_the_focused_field_again_keeps_the_edit()
    {
        Focus();
        Pointer.Type("Vy");
        // A second tap on the same field must not count as a press outside, which would raise the
        // end event.
        Focus();
        Assert.True(_field.IsFocused);
        Assert.Empty(_ends);
    }

    [Fact]
    public void Escape_restores_the_text_the_edit_began_with()
    {
        // Set before focusing, so this is the text the edit begins with. Typing is undone by
        // Escape, yet the end event is still raised, with the restored text.
        _field.Text = "Hoa";
        Focus();
        Pointer.Type("ng");
        Pointer.Key(Key.Escape);
        Assert.Equal("Hoa", _field.Text);
        Assert.Equal(new[] { "Hoa" }, _ends);
    }

    [Fact]
    public void The_focused_field_draws_a_caret_after_the_text()
    {
        Focus();
        Pointer.Type("ab");
        var commands = Canvas.DrawList.ToList();
        int text = commands.FindIndex(c => c.Kind == UIDrawKind.Text && c.Text == "ab");
        Assert.True(text >= 0);
        // The caret is the command directly after the text and names the text component, not the
        // field, as its source.
        var caret = commands[text + 1];
        Assert.Equal(UIDrawKind.Image, caret.Kind);
        Assert.Same(_field.TextComponent, caret.Source);
        // Two characters of a 14-unit font (7.7 units each) from the field's left edge.
        Assert.Equal(100 + 2 * 14 * 0.55f, caret.ScreenRect.Center.X, 2);

        Pointer.Key(Key.Enter);
        // Filtering by source matters because the field's background is an image command too.
        Assert.DoesNotContain(Canvas.DrawList.ToList(), c => c.Source == _field.TextComponent && c.Kind == UIDrawKind.Image);
    }
}
