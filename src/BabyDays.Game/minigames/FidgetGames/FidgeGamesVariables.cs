using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>The fidget toys' tunables; every value is authored in the configuration file.</summary>
public class FidgeGamesVariables
{
    /// <summary>The picked toy moving to the middle.</summary>
    public DefaultTween AlignCenterTween = new();

    /// <summary>The picked toy growing to its play size.</summary>
    public DefaultTweenSize ScaleUpTween = new();

    /// <summary>The bubbles' colour, one drawn each time the minigame is played.</summary>
    public List<Color> PopColors = [];

    /// <summary>The spinner's top speed in degrees per second; each pixel dragged adds a degree per second.</summary>
    public float SpeedLimit;
}
