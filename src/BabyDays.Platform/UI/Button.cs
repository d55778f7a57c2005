namespace BabyDays.Platform.UI;

/// <summary>
/// A pressable control. Its image shows the normal, pressed or disabled colour; a press and a
/// release over the button while it is interactable is a click.
/// </summary>
public sealed class Button : Behaviour, IPointerHandler
{
    private bool _interactable = true;
    private Color _normalColor = Color.White;
    private Color _pressedColor = new(0.78f, 0.78f, 0.78f);
    private Color _disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    public UIEvent OnClick { get; } = new();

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
            ApplyColor();
        }
    }

    /// <summary>The image that shows the button's state; the image on the same object unless set.</summary>
    public Image? TargetImage { get; set; }

    public Color NormalColor
    {
        get => _normalColor;
        set => SetColor(ref _normalColor, value);
    }

    public Color PressedColor
    {
        get => _pressedColor;
        set => SetColor(ref _pressedColor, value);
    }

    public Color DisabledColor
    {
        get => _disabledColor;
        set => SetColor(ref _disabledColor, value);
    }

    void IPointerHandler.OnPointerDown()
    {
        if (!IsActiveAndEnabled || !_interactable)
        {
            return;
        }
        IsPressed = true;
        ApplyColor();
    }

    void IPointerHandler.OnPointerUp()
    {
        IsPressed = false;
        ApplyColor();
    }

    void IPointerHandler.OnPointerClick()
    {
        if (IsActiveAndEnabled && _interactable)
        {
            OnClick.Invoke();
        }
    }

    protected internal override void OnEnable() => ApplyColor();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        ApplyColor();
    }

    private void SetColor(ref Color field, Color value)
    {
        field = value;
        ApplyColor();
    }

    private void ApplyColor()
    {
        Image? image = TargetImage ?? GetComponent<Image>();
        if (image is null)
        {
            return;
        }
        image.Color = !_interactable ? _disabledColor : IsPressed ? _pressedColor : _normalColor;
    }
}
