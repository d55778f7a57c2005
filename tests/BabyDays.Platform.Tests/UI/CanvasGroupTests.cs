/*
 * Checks how nested canvas groups combine into the state that applies to an element below them.
 * Nest builds a canvas, an outer group, an inner group and a leaf image; tests change the groups
 * and read the result with CanvasGroup.StateAt. Alphas multiply, while interaction and raycasts
 * each need agreement from the groups above. A last test drives alpha with a tween.
 */
using System.Numerics;
using BabyDays.Platform.Host;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using static BabyDays.Platform.Tests.UI.UiBuilder;

namespace BabyDays.Platform.Tests.UI;

public class CanvasGroupTests
{
    [Theory]
    [InlineData(1f, 1f, true, 1f)]
    [InlineData(0.5f, 0.5f, true, 0.25f)]  // nested groups multiply
    [InlineData(0.5f, 0f, true, 0f)]
    [InlineData(0.5f, 0.2f, false, 0.5f)]  // a disabled group has no say
    public void AlphaIsTheProductOfTheEnabledGroupsAbove(float outerAlpha, float innerAlpha, bool innerEnabled, float expected)
    {
        (CanvasGroup outer, CanvasGroup inner, Image leaf) = Nest();
        outer.Alpha = outerAlpha;
        inner.Alpha = innerAlpha;
        inner.Enabled = innerEnabled;

        Assert.Equal(expected, CanvasGroup.StateAt(leaf.Transform).Alpha, 5);
        // Asked at the outer group, the state includes that group's own alpha but nothing from the
        // inner group below it.
        Assert.Equal(outerAlpha, CanvasGroup.StateAt(outer.Transform).Alpha, 5);
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, true, false)]
    public void InteractionAndRaycastsNeedEveryGroupAboveToAllowThem(bool outerInteractable, bool innerBlocks, bool interactable, bool blocks)
    {
        (CanvasGroup outer, CanvasGroup inner, Image leaf) = Nest();
        // The two flags combine separately: turning interaction off in the outer group leaves
        // raycasts on, and the reverse.
        outer.Interactable = outerInteractable;
        inner.BlocksRaycasts = innerBlocks;

        CanvasGroupState state = CanvasGroup.StateAt(leaf.Transform);

        Assert.Equal((interactable, blocks), (state.Interactable, state.BlocksRaycasts));
    }

    [Fact]
    public void AlphaTweensThroughItsTargetAndStaysInRange()
    {
        (CanvasGroup outer, _, _) = Nest();
        var runner = new SceneRunner(outer.Scene);

        outer.TweenAlpha(0f, 0.5f).SetEase(Ease.Linear);
        // Halfway through a 0.5 s fade. The wide range below leaves room for the 0.25 s not being
        // a whole number of frames.
        runner.StepSeconds(0.25);
        float halfway = outer.Alpha;
        // Takes the total to 0.75 s, so the tween is over and cannot overwrite the alpha set next,
        // which is clamped from 3 to 1.
        runner.StepSeconds(0.5);
        outer.Alpha = 3f;

        Assert.InRange(halfway, 0.4f, 0.6f);
        Assert.Equal(1f, outer.Alpha);
    }

    private static (CanvasGroup Outer, CanvasGroup Inner, Image Leaf) Nest()
    {
        var scene = new Scene();
        Canvas canvas = AddCanvas(scene, "Canvas");
        CanvasGroup outer = Box(canvas, "Outer", new Vector2(540f, 960f), new Vector2(400f, 400f)).AddComponent<CanvasGroup>();
        CanvasGroup inner = Box(outer, "Inner", Vector2.Zero, new Vector2(200f, 200f)).AddComponent<CanvasGroup>();
        Image leaf = Add<Image>(inner, "Leaf", Vector2.Zero, new Vector2(100f, 100f));
        return (outer, inner, leaf);
    }
}
