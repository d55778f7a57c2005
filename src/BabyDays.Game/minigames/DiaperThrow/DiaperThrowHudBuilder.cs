using System.Numerics;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>The diaper throw's screen: the diaper change's pointing hand, showing the pull from the diaper toward the bin.</summary>
public static class DiaperThrowHudBuilder
{
    public const string HandName = "Throw Hand Hint";

    /// <summary>Canvas units from the screen's middle where the throw camera shows the diaper in the hand.</summary>
    public static readonly Vector2 HandFrom = new(-257f, -506f);

    /// <summary>Six tenths of the way from the diaper to the bin's opening: a pull toward the bin that drops the diaper in.</summary>
    public static readonly Vector2 HandTo = new(11f, -241f);

    public static DiaperThrowHUD Add(DiaperThrowHUD i_Hud)
    {
        i_Hud.m_HandHint = DiaperChangeHudBuilder.AddHand(i_Hud.SceneObject, HandName, HandFrom, HandTo);
        return i_Hud;
    }
}
