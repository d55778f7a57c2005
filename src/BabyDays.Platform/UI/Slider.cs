using System.Numerics;
using BabyDays.Platform.Tweening;

namespace BabyDays.Platform.UI;

/// <summary>
/// A bar showing a value between a minimum and a maximum. The value is always kept inside the
/// range (rounded, with whole numbers), so a caller may push past the ends and the bar stops there.
/// The fill image shows it: through its fill amount when it has a fill method, otherwise by
/// stretching its anchors across the parent (give it zero size delta for that).
/// </summary>
public sealed class Slider : Behaviour, ISliderTarget
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private Image? _fill;
    private SliderDirection _direction;

    public UIEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 at the minimum and 1 at the maximum.</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : (_value - _minValue) / (_maxValue - _minValue);
        set => Value = _minValue + (_maxValue - _minValue) * value;
    }

    public Image? Fill
    {
        get => _fill;
        set
        {
            _fill = value;
            ShowValue();
        }
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShowValue();
        }
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        float low = MathF.Min(_minValue, _maxValue);
        float high = MathF.Max(_minValue, _maxValue);
        float kept = Math.Clamp(value, low, high);
        if (_wholeNumbers)
        {
            kept = MathF.Round(kept, MidpointRounding.AwayFromZero);
        }
        bool changed = kept != _value;
        _value = kept;
        ShowValue();
        if (changed && notify)
        {
            OnValueChanged.Invoke(kept);
        }
    }

    private void ShowValue()
    {
        if (_fill is null)
        {
            return;
        }
        float shown = Math.Clamp(NormalizedValue, 0f, 1f);
        if (_fill.FillMethod != FillMethod.None)
        {
            _fill.FillAmount = shown;
            return;
        }
        RectTransform rect = _fill.RectTransform;
        (Vector2 min, Vector2 max) = (rect.AnchorMin, rect.AnchorMax);
        (rect.AnchorMin, rect.AnchorMax) = _direction switch
        {
            SliderDirection.RightToLeft => (min with { X = 1f - shown }, max with { X = 1f }),
            SliderDirection.BottomToTop => (min with { Y = 0f }, max with { Y = shown }),
            SliderDirection.TopToBottom => (min with { Y = 1f - shown }, max with { Y = 1f }),
            _ => (min with { X = 0f }, max with { X = shown }),
        };
    }
}
