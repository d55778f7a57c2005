using System.Collections;
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Feeds as a person would: watches the indicator, holds the finger down while it sits left of
/// the zone's middle and lets go once it has drifted past it, with a little slack either way.
/// </summary>
public sealed class FeedingAutoplay : MinigameAutoplay
{
    // Share of the zone's half-width the indicator may wander from the middle before the finger reacts.
    private const float k_Slack = 0.3f;

    public override eMiniGames MiniGame => eMiniGames.Feeding;

    public override IEnumerator Play(AutoplayPointer i_Pointer)
    {
        FeedGameHUD hud = i_Pointer.Scene.FindObjectOfType<FeedGameHUD>()
            ?? throw new InvalidOperationException("the feeding screen is not up");
        while (!hud.IsRunning)
        {
            yield return null;
        }
        Vector2 finger = FingerPoint(i_Pointer.Scene);
        while (hud.IsRunning)
        {
            Steer(i_Pointer, hud, finger);
            yield return null;
        }
        i_Pointer.Release();
    }

    private static void Steer(AutoplayPointer i_Pointer, FeedGameHUD i_Hud, Vector2 i_Finger)
    {
        Vector2 zone = i_Hud.GreenMinMax;
        float middle = (zone.X + zone.Y) * 0.5f;
        float slack = (zone.Y - zone.X) * 0.5f * k_Slack;
        if (!i_Pointer.IsDown && i_Hud.IndicatorPosX < middle - slack)
        {
            i_Pointer.Press(i_Finger);
        }
        else if (i_Pointer.IsDown && i_Hud.IndicatorPosX > middle + slack)
        {
            i_Pointer.Release();
        }
    }

    /// <summary>Above the bar, where nothing but the HUD's input panel takes the press.</summary>
    private static Vector2 FingerPoint(Scene i_Scene) => new(i_Scene.Screen.Width * 0.5f, i_Scene.Screen.Height * 0.55f);
}
