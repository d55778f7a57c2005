using BabyDays.Platform.Tweening;

namespace BabyDays.Game.Minigames;

/// <summary>The tickle minigame's tunable: how much tickling fills the meter, over the level number.</summary>
public class TickleGameVariables
{
    /// <summary>Physics steps of rubbing over the baby (50 a second) that fill the meter.</summary>
    public AnimationCurve TargetTickleAmount = new();
}
