using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;

namespace BabyDays.Game.Minigames;

/// <summary>The walk's screen: the baby's mood on a meter whose top is the configured limit.</summary>
public class WalkGameHUD : MinigameScreenBase
{
    public const string CryMeterName = "Mood Meter";

    private const float k_MeterTweenSeconds = 0.1f;

    public Slider m_CryMeter = null!;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<float, bool>? m_OnElementCollectedHandler;

    protected override void SetRef()
    {
        base.SetRef();
        m_CryMeter = (Transform.FindDeepChild(CryMeterName)?.SceneObject.GetComponent<Slider>())
            ?? throw new InvalidOperationException($"the walk screen has no '{CryMeterName}'");
    }

    /// <summary>Each walk starts with an empty meter, whatever the last one ended on.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Scene.Tweens.KillTarget(m_CryMeter);
        m_CryMeter.MaxValue = GameConfig.Instance.MiniGames.TakeWalkGame.EffectLimit;
        m_CryMeter.Value = 0f;
        WalkGame.OnElementCollected += m_OnElementCollectedHandler ??= onElementCollected;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        WalkGame.OnElementCollected -= m_OnElementCollectedHandler;
    }

    private void onElementCollected(float i_Mood, bool i_IsGood) => m_CryMeter.TweenSliderValue(i_Mood, k_MeterTweenSeconds);
}
