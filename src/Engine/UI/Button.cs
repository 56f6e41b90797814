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

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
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

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) IsPressed = true;
    }

    public void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    public void OnPointerEnter(PointerEventData eventData) => IsHovered = true;

    public void OnPointerExit(PointerEventData eventData) => IsHovered = false;
}
