using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game;

public class LevelsVariablesEditor : LevelsVariablesEditorBase
{
    /// <summary>Size of a random day: x inclusive, y exclusive.</summary>
    public Vector2Int MiniGamesPerDayRange = new(3, 6);
    public float DelayToUpgrade = 0.5f;
    public float DelayToUpgradeAfterScreenClose = 0.4f;
    public float DelayToCompleteScreenAfterUpgrade = 1.2f;
    public float ComfortMeterTransitionSpeed = 1f;

    /// <summary>Experience a room level needs, evaluated at the room level.</summary>
    public AnimationCurve RequiredComfortToLevelUp = new();
    public DefaultTween StarTrailMovementInGame = new();
    public DefaultTween ComfortMeterUpdateTween = new();
    public List<UpgradeElementData> UpgradeElements = [];
}
