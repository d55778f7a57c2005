using BabyDays.Platform;
using BabyDays.Platform.UI;

namespace BabyDays;

/// <summary>Shows a slider's value every frame without building a string.</summary>
internal sealed class SliderReadout : Behaviour
{
    private Slider? _slider;
    private Text? _text;

    public void Bind(Slider slider, Text text)
    {
        _slider = slider;
        _text = text;
    }

    protected override void Update() => _text?.SetNumber((int)(_slider?.Value ?? 0f));
}
