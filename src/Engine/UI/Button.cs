namespace Engine;

/// <summary>
/// A pressable element: a press and a release over the same button, without a drag taking the
/// pointer away, invokes <see cref="OnClick"/>. Its target graphic is tinted for the hover, pressed
/// and disabled states.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
                             IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>How the button shows its state.</summary>
    public enum TransitionMode { None, ColorTint }

    private Graphic? _targetGraphic;

    /// <summary>When false the button ignores the pointer and shows its disabled tint.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Listeners called on each click.</summary>
    public UIEvent OnClick { get; } = new();

    /// <summary>How the state shows: a tint of the target graphic, or nothing.</summary>
    public TransitionMode Transition { get; set; } = TransitionMode.ColorTint;

    /// <summary>The graphic tinted for the state; the node's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic?.TintSource == this) _targetGraphic.TintSource = null;
            _targetGraphic = value;
            if (value != null) value.TintSource = this;
        }
    }

    /// <summary>Tint while idle.</summary>
    public Color NormalColor { get; set; } = Color.White;
    /// <summary>Tint while the pointer is over the button.</summary>
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);
    /// <summary>Tint while pressed with the pointer over it.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    /// <summary>Tint while the button cannot be used.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The pointer went down on the button and has not been released.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The pointer is over the button.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>Interactable, and no canvas group above forbids interaction.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(Node);

    internal Color CurrentTint =>
        Transition == TransitionMode.None ? Color.White
        : !IsInteractable() ? DisabledColor
        : IsPressed && IsHovered ? PressedColor
        : IsHovered ? HighlightedColor
        : NormalColor;

    protected internal override void Awake()
    {
        if (_targetGraphic == null) TargetGraphic = Node.GetComponent<Graphic>();
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
    }

    protected internal override void OnDestroy() => TargetGraphic = null;

    /// <summary>Runs the click listeners when the button can be used.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) OnClick.Invoke();
    }

    /// <summary>Marks the button pressed.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) IsPressed = true;
    }

    /// <summary>Ends the pressed state.</summary>
    public void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    /// <summary>Marks the button hovered.</summary>
    public void OnPointerEnter(PointerEventData eventData) => IsHovered = true;

    /// <summary>Ends the hovered state.</summary>
    public void OnPointerExit(PointerEventData eventData) => IsHovered = false;
}
