using System.Numerics;
using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

/// <summary>The limits of the fidget group that keep both toys playable.</summary>
internal static class FidgetGamesChecks
{
    public static void Check(FidgeGamesVariables i_Fidget, ConfigChecks i_Checks)
    {
        i_Checks.Tween(i_Fidget.AlignCenterTween);
        i_Checks.Tween(i_Fidget.ScaleUpTween);
        // A toy grown to nothing in some direction could no longer be seen or played.
        string size = $"{nameof(FidgeGamesVariables.ScaleUpTween)}.{nameof(DefaultTweenSize.Size)}";
        Vector3 grown = i_Fidget.ScaleUpTween.Size;
        i_Checks.Rule(grown.X > 0f && grown.Y > 0f && grown.Z > 0f, size, $"every axis must be greater than 0, got [{grown.X}, {grown.Y}, {grown.Z}]");
        i_Checks.Rule(i_Fidget.PopColors.Count > 0, nameof(FidgeGamesVariables.PopColors), "needs at least one colour for the bubbles");
        // Without a top speed above 0 the spinner could never fill the bar.
        i_Checks.Positive(i_Fidget.SpeedLimit);
    }
}
