using System.Collections;
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Input;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Soothes the baby as a person would: strokes up and down the screen to hold the gauge's marker
/// in the middle of the drifting band, letting go and taking hold again near the screen's edges;
/// then taps the sing button whenever a picture sits over it.
/// </summary>
public sealed class SleepAutoplay : MinigameAutoplay
{
    // A finger moves at most this many pixels a frame, and takes hold again this far from an edge.
    private const float k_StepPixels = 36f;
    private const float k_EdgeMargin = 0.15f;

    public override eMiniGames MiniGame => eMiniGames.Sleep;

    public override IEnumerator Play(AutoplayPointer i_Pointer)
    {
        Scene scene = i_Pointer.Scene;
        SleepGame game = scene.FindObjectOfType<SleepGame>() ?? throw new InvalidOperationException("the sleep minigame is not on");
        RotateMobile gauge = scene.FindObjectOfType<RotateMobile>() ?? throw new InvalidOperationException("the speed gauge is not up");
        LulabyButton button = scene.FindObjectOfType<LulabyButton>(includeInactive: true)!;
        while (game.SceneObject.ActiveInHierarchy && !game.IsSingStage)
        {
            wind(i_Pointer, gauge);
            yield return null;
        }
        i_Pointer.Release();
        while (game.SceneObject.ActiveInHierarchy)
        {
            if (button.IsActiveAndEnabled && button.CollidedImage is not null)
            {
                i_Pointer.Press(i_Pointer.ScreenPointOf(button.m_Button.SceneObject));
                yield return null;
                i_Pointer.Release();
            }
            yield return null;
        }
    }

    /// <summary>Moves the finger by the drag that would put the marker at the band's middle, a step at a time.</summary>
    private static void wind(AutoplayPointer i_Pointer, RotateMobile i_Gauge)
    {
        ScreenInfo screen = i_Pointer.Scene.Screen;
        float low = screen.Height * k_EdgeMargin;
        float high = screen.Height * (1f - k_EdgeMargin);
        if (!i_Pointer.IsDown)
        {
            i_Pointer.Press(new Vector2(screen.Width * 0.3f, screen.Height * 0.5f));
            return;
        }
        Vector2 band = i_Gauge.Band;
        float gaugePerSpeed = i_Gauge.HalfHeight * 2f / RotateMobile.MaxSpeed;
        float speedNeeded = ((band.X + band.Y) * 0.5f - i_Gauge.MarkerY) / gaugePerSpeed;
        float pixels = speedNeeded * SleepGame.DragPerSpeed / InputManager.Instance.ScreenData.Scaling;
        Vector2 at = i_Pointer.Position;
        float next = at.Y + Math.Clamp(pixels, -k_StepPixels, k_StepPixels);
        if (next < low || next > high)
        {
            // Out of room: lift, and take hold again in the middle.
            i_Pointer.Release();
            return;
        }
        i_Pointer.MoveTo(new Vector2(at.X, next));
    }
}
