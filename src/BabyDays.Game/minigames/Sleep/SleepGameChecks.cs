/*
 * Holds the sleep settings to their limits through the given ConfigChecks; RotateMobile and
 * SingLulaby use the same values without testing them again.
 */
using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

/// <summary>The limits of the sleep group that keep the mobile and the lullaby playable.</summary>
internal static class SleepGameChecks
{
    public static void Check(SleepGameVariables i_Sleep, ConfigChecks i_Checks)
    {
        i_Checks.PositiveCurve(i_Sleep.TargetDuration);
        i_Checks.PositiveCurve(i_Sleep.TargetAreaMovementDuration);
        i_Checks.Seconds(i_Sleep.DelayNextImage);
        i_Checks.Seconds(i_Sleep.LevelCompleteDelay);
        i_Checks.Rule(i_Sleep.SlideTween.Duration > 0f, $"{nameof(SleepGameVariables.SlideTween)}.Duration",
            $"a picture needs time to pass over the sing button: must be greater than 0, got {i_Sleep.SlideTween.Duration}");
        i_Checks.Tween(i_Sleep.FadeInTween);
        i_Checks.Tween(i_Sleep.FadeOutTween);
        CheckPictures(i_Sleep, i_Checks);
    }

    private static void CheckPictures(SleepGameVariables i_Sleep, ConfigChecks i_Checks)
    {
        string field = nameof(SleepGameVariables.GoodImages);
        string known = string.Join(", ", LullabyPictures.Names);
        // SingLulaby draws a random entry for each picture and uses it at once as a sprite key, so
        // an empty list would leave it no key.
        i_Checks.Rule(i_Sleep.GoodImages.Count > 0, field, $"needs at least one picture, from {known}");
        for (int i = 0; i < i_Sleep.GoodImages.Count; i++)
        {
            string name = i_Sleep.GoodImages[i];
            // The match is exact, case included, as for the sprite keys: "Moon" gives index 0 and
            // passes, while "moon" as second entry gives -1 and breaks the rule for GoodImages[1].
            i_Checks.Rule(Array.IndexOf(LullabyPictures.Names, name) >= 0, $"{field}[{i}]", $"must be one of {known}, got \"{name}\"");
        }
    }
}
