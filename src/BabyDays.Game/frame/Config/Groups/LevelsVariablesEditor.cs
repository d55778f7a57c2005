using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.Frame;

public class LevelsVariablesEditor : LevelsVariablesEditorBase
{
    /// <summary>Size of a random day: x inclusive, y exclusive.</summary>
    public Vector2Int MiniGamesPerDayRange;
    public float DelayToUpgrade;
    public float DelayToUpgradeAfterScreenClose;
    public float DelayToCompleteScreenAfterUpgrade;
    public float ComfortMeterTransitionSpeed;

    /// <summary>Experience a room level needs, evaluated at the room level.</summary>
    public AnimationCurve RequiredComfortToLevelUp = new();
    public DefaultTween StarTrailMovementInGame = new();
    public DefaultTween ComfortMeterUpdateTween = new();
    public List<UpgradeElementData> UpgradeElements = [];
}
