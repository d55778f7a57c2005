/*
 * Checks how a slider limits its value, when it tells its listeners, and how it shows the value on
 * its fill image. Each test gets a slider in a scene of its own from NewSlider, sets the range and
 * then the value, and reads the result back from the slider or the fill.
 */
using System.Numerics;
using BabyDays.Platform.Host;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using static BabyDays.Platform.Tests.UI.UiBuilder;

namespace BabyDays.Platform.Tests.UI;

public class SliderTests
{
    [Theory]
    [InlineData(0f, 1f, false, 0.4f, 0.4f)]
    [InlineData(0f, 1f, false, 1.5f, 1f)]
    [InlineData(0f, 1f, false, -2f, 0f)]
    [InlineData(0f, 3f, false, 3.5f, 3f)]   // a day's comfort may run past the bar, which stops at its maximum
    [InlineData(0f, 10f, true, 3.4f, 3f)]
    [InlineData(0f, 10f, true, 2.5f, 3f)]   // halves round up
    [InlineData(0f, 10f, true, 12.7f, 10f)]
    [InlineData(10f, 0f, false, 12f, 10f)]  // a reversed range still clamps
    public void KeepsTheValueInsideTheRange(float min, float max, bool wholeNumbers, float set, float expected)
    {
        Slider slider = NewSlider();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;

        // Set last, so the range and rounding are already in force. With whole numbers 2.5 becomes
        // 3, where rounding to even would give 2, and 12.7 ends at the maximum of 10.
        slider.Value = set;

        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void RaisesValueChangedOnlyForRealChangesMadeWithNotice()
    {
        Slider slider = NewSlider();
        slider.MaxValue = 10f;
        slider.Value = 8f;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // Setting 8 again changes nothing and 20 is clamped to 10, the first event. The 5 is set
        // silently, lowering the maximum to 4 then pulls it down with an event, and half of the
        // range 0 to 4 gives the last, 2.
        slider.Value = 8f;
        slider.Value = 20f;
        slider.SetValueWithoutNotify(5f);
        slider.MaxValue = 4f;
        slider.NormalizedValue = 0.5f;

        Assert.Equal([10f, 4f, 2f], seen);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0f, 0f, 0.25f, 1f)]
    [InlineData(SliderDirection.RightToLeft, 0.75f, 0f, 1f, 1f)]
    [InlineData(SliderDirection.BottomToTop, 0f, 0f, 1f, 0.25f)]
    [InlineData(SliderDirection.TopToBottom, 0f, 0.75f, 1f, 1f)]
    public void StretchesTheFillAcrossItsShareOfTheBar(SliderDirection direction, float minX, float minY, float maxX, float maxY)
    {
        Slider slider = NewSlider();
        Image fill = Add<Image>(slider, "Fill", Vector2.Zero, Vector2.Zero);
        fill.RectTransform.Stretch();
        slider.Direction = direction;
        slider.Fill = fill;
        slider.MaxValue = 8f;

        // 2 of 8 is a quarter of the bar. The direction decides which end it grows from: right to
        // left, the fill's anchors run from 0.75 to 1.
        slider.Value = 2f;

        Assert.Equal((new Vector2(minX, minY), new Vector2(maxX, maxY)), (fill.RectTransform.AnchorMin, fill.RectTransform.AnchorMax));
    }

    [Fact]
    public void AFillWithAFillMethodShowsTheValueAsItsFillAmountAndTweensFollow()
    {
        Slider slider = NewSlider();
        Image ring = Add<Image>(slider, "Ring", Vector2.Zero, new Vector2(100f, 100f));
        ring.FillMethod = FillMethod.Radial360;
        slider.Fill = ring;
        slider.MaxValue = 4f;
        var runner = new SceneRunner(slider.Scene);

        slider.TweenSliderValue(3f, 0.5f);
        // Steps past the tween's half second so that it has reached its end value; 3 of 4 then
        // shows as a fill amount of 0.75.
        runner.StepSeconds(0.6);

        Assert.Equal(3f, slider.Value);
        Assert.Equal(0.75f, ring.FillAmount);
    }

    private static Slider NewSlider()
    {
        var scene = new Scene();
        return Box(AddCanvas(scene, "Canvas"), "Slider", new Vector2(540f, 960f), new Vector2(600f, 60f)).AddComponent<Slider>();
    }
}
