using BabyDays.Game.Frame;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.Minigames;

/// <summary>The sleep minigame's tunables; every value is authored in the configuration file.</summary>
public class SleepGameVariables
{
    /// <summary>Seconds of soothing speed the mobile stage needs, over the level number.</summary>
    public AnimationCurve TargetDuration = new();

    /// <summary>Seconds the gauge's target band takes from one end of its way to the other, over the level number.</summary>
    public AnimationCurve TargetAreaMovementDuration = new();

    /// <summary>Seconds between two falling pictures.</summary>
    public float DelayNextImage;

    /// <summary>Seconds after the last picture before the minigame ends.</summary>
    public float LevelCompleteDelay;

    /// <summary>The pictures a falling note may show, by name (<see cref="LullabyPictures"/>).</summary>
    public List<string> GoodImages = [];

    public DefaultTween SlideTween = new();
    public DefaultTween FadeInTween = new();
    public DefaultTween FadeOutTween = new();
}
