namespace BabyDays.Game.Frame;

/// <summary>What every minigame shares: whether it enters behind the cover transition and its hint.</summary>
public class MiniGameCommonVariables
{
    public bool HasTransition;
    public bool HasHint;
    public string Hint = string.Empty;
}
