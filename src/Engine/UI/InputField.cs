namespace Engine;

/// <summary>
/// A one-line text entry. A press focuses it; typed text is inserted at the caret (up to the
/// character limit), Backspace and Delete remove, the arrows, Home and End move the caret.
/// Enter or a press elsewhere ends the edit (<see cref="OnEndEdit"/>); Escape restores the text
/// the edit began with and ends it. The text shows in <see cref="TextComponent"/>, the placeholder
/// while the text is empty.
/// </summary>
public sealed class InputField : Component, IPointerDownHandler, ISelectHandler, IDeselectHandler
{
    private const float BlinkPeriod = 1f;

    private string _text = "";
    private string _original = "";
    private int _caret;
    private double _focusTime;

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>When false a press does not focus the field.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The field is being edited.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Called whenever the text changes.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Called with the text when an edit ends.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>The text (NFC, cut to the character limit); setting it calls OnValueChanged when it changes.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Index in the text the next character goes to.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>Sets the text without calling OnValueChanged.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Focuses the field as a press would.</summary>
    public void ActivateInputField()
    {
        if (IsActiveAndEnabled && Interactable) World.Find<EventSystem>()?.SetSelected(Node);
    }

    /// <summary>Ends the edit as Enter would.</summary>
    public void DeactivateInputField()
    {
        var es = World.Find<EventSystem>();
        if (es != null && es.CurrentSelected == Node) es.SetSelected(null);
        else EndEdit();
    }

    /// <summary>Focuses the field.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (Interactable && CanvasGroup.AllowsInteraction(Node)) World.Find<EventSystem>()?.SetSelected(Node);
    }

    /// <summary>Starts an edit: the caret goes to the end.</summary>
    public void OnSelect()
    {
        if (IsFocused) return;
        IsFocused = true;
        _original = _text;
        _caret = _text.Length;
        _focusTime = World.Find<TimeState>()?.RealTime ?? 0;
        UpdateDisplay();
    }

    /// <summary>Ends the edit.</summary>
    public void OnDeselect() => EndEdit();

    protected internal override void OnEnable() => UpdateDisplay();

    protected internal override void OnDisable()
    {
        if (!IsFocused) return;
        DeactivateInputField();
    }

    protected internal override void Update()
    {
        if (!IsFocused) return;
        var input = World.Find<InputState>();
        if (input == null) return;
        var events = input.KeyboardEvents;
        for (int i = 0; i < events.Count && IsFocused; i++)
        {
            var e = events[i];
            if (e.IsText) Insert(e.Text!);
            else HandleKey(e.Key);
        }
        UpdateDisplay();
    }

    private void HandleKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace when _caret > 0:
                int back = _caret >= 2 && char.IsSurrogatePair(_text[_caret - 2], _text[_caret - 1]) ? 2 : 1;
                _caret -= back;
                Replace(_text.Remove(_caret, back));
                break;
            case Key.Delete when _caret < _text.Length:
                int ahead = _caret + 1 < _text.Length && char.IsSurrogatePair(_text[_caret], _text[_caret + 1]) ? 2 : 1;
                Replace(_text.Remove(_caret, ahead));
                break;
            case Key.Left: _caret = Math.Max(0, _caret - 1); break;
            case Key.Right: _caret = Math.Min(_text.Length, _caret + 1); break;
            case Key.Home: _caret = 0; break;
            case Key.End: _caret = _text.Length; break;
            case Key.Enter: DeactivateInputField(); break;
            case Key.Escape:
                SetText(_original, notify: true);
                DeactivateInputField();
                break;
        }
    }

    private void Insert(string typed)
    {
        var chars = new System.Text.StringBuilder(typed.Length);
        foreach (var ch in typed)
            if (!char.IsControl(ch)) chars.Append(ch);
        if (chars.Length == 0) return;
        var add = chars.ToString();
        if (CharacterLimit > 0)
        {
            int room = CharacterLimit - _text.Length;
            if (room <= 0) return;
            if (add.Length > room) add = add[..room];
        }
        int before = _text.Length;
        Replace(_text.Insert(_caret, add));
        // Composition may merge characters, so the caret moves by what the text actually grew.
        _caret = Math.Clamp(_caret + (_text.Length - before), 0, _text.Length);
    }

    private void Replace(string value) => SetText(value, notify: true);

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (!value.IsNormalized()) value = value.Normalize();
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == _text) return;
        _text = value;
        _caret = Math.Clamp(_caret, 0, _text.Length);
        UpdateDisplay();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private void EndEdit()
    {
        if (!IsFocused) return;
        IsFocused = false;
        UpdateDisplay();
        OnEndEdit.Invoke(_text);
    }

    private void UpdateDisplay()
    {
        if (TextComponent != null)
        {
            TextComponent.Value = _text;
            TextComponent.CaretIndex = IsFocused ? _caret : -1;
            double now = World.Find<TimeState>()?.RealTime ?? 0;
            TextComponent.CaretVisible = IsFocused && (now - _focusTime) % BlinkPeriod < BlinkPeriod / 2;
        }
        if (Placeholder != null)
        {
            bool show = _text.Length == 0;
            if (Placeholder.Enabled != show) Placeholder.Enabled = show;
        }
    }
}
