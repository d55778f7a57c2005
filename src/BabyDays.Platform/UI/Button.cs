namespace BabyDays.Platform.UI;

/// <summary>
/// A pressable control. It tints its target graphic with the colour block's normal, highlighted,
/// pressed or disabled colour; a press and a release over the button while it is interactable is a
/// click. It is interactable while its own flag and every canvas group above it allow it.
/// </summary>
public class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerHoverHandler
{
    private bool _interactable = true;
    private ColorBlock _colors = ColorBlock.Default;
    private Graphic? _targetGraphic;
    private bool _hovered;

    public UIEvent OnClick { get; } = new();

    /// <summary>Raised when an interactable button takes a press.</summary>
    public UIEvent<PointerEventData> OnDown { get; } = new();

    /// <summary>Raised when a press the button took is released.</summary>
    public UIEvent<PointerEventData> OnUp { get; } = new();

    public bool IsPressed { get; private set; }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
            {
                IsPressed = false;
            }
            RefreshState();
        }
    }

    public ColorBlock Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            RefreshState();
        }
    }

    /// <summary>The graphic that shows the button's state; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? GetComponent<Graphic>();
        set
        {
            if (TargetGraphic is { } previous && previous != value)
            {
                previous.Tint = Color.White;
            }
            _targetGraphic = value;
            RefreshState();
        }
    }

    /// <summary>Whether a press would count now: enabled, active, its own flag on and no canvas group above forbidding it.</summary>
    public bool IsInteractable() => IsActiveAndEnabled && AllowsInteraction;

    private bool AllowsInteraction => _interactable && CanvasGroup.StateAt(Transform).Interactable;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }
        IsPressed = true;
        RefreshState();
        OnDown.Invoke(eventData);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (!IsPressed)
        {
            return;
        }
        IsPressed = false;
        RefreshState();
        OnUp.Invoke(eventData);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        RefreshState();
    }

    /// <summary>Shows the colour of the current state again, after something it depends on changed.</summary>
    protected internal void RefreshState() => ApplyTint(CurrentColor());

    /// <summary>Tints the target graphic; subclasses may show a colour of their own choosing until the state next changes.</summary>
    protected void ApplyTint(Color tint)
    {
        if (TargetGraphic is { } graphic)
        {
            graphic.Tint = tint;
        }
    }

    protected internal override void OnEnable() => RefreshState();

    // A graphic added after the button is tinted before its first frame too.
    protected internal override void Start() => RefreshState();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        _hovered = false;
        RefreshState();
    }

    private Color CurrentColor()
    {
        if (!AllowsInteraction)
        {
            return _colors.Disabled;
        }
        if (IsPressed)
        {
            return _colors.Pressed;
        }
        return _hovered && _colors.Highlighted is { } highlighted ? highlighted : _colors.Normal;
    }
}
