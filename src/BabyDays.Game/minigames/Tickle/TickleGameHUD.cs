using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.UI;

namespace BabyDays.Game.Minigames;

/// <summary>The tickle screen: the meter that fills with tickling, and happy particles around the baby while it giggles.</summary>
public class TickleGameHUD : MinigameScreenBase
{
    public const string MeterName = "Tickle Meter";

    public Slider m_TickleMeter = null!;
    public ParticleSystem m_HappyParticles = null!;

    private bool m_IsActive;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<float>? m_OnTickleHandler;
    private Action? m_OnTickleStopHandler;

    /// <summary>The meter still takes values.</summary>
    public bool IsActive => m_IsActive;

    private static TickleGameVariables Config => GameConfig.Instance.MiniGames.TickleGame;

    /// <summary>The particles float round the baby in the world, so the screen takes them from the minigame's objects.</summary>
    protected override void SetRef()
    {
        base.SetRef();
        m_TickleMeter = (Transform.FindDeepChild(MeterName) ?? throw new InvalidOperationException($"the tickle screen has no '{MeterName}'")).GetComponent<Slider>()!;
        m_HappyParticles = (Scene.FindIncludingInactive(TickleSceneBuilder.HappyParticlesName)
            ?? throw new InvalidOperationException($"the scene has no '{TickleSceneBuilder.HappyParticlesName}'")).GetComponent<ParticleSystem>()!;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_IsActive = true;
        m_TickleMeter.MaxValue = Config.TargetTickleAmount.EvaluateCurve(StorageManager.Instance.CurrentLevel);
        m_TickleMeter.Value = 0f;
        TickleGame.OnTickleStop += m_OnTickleStopHandler ??= onTickleStop;
        TickleGame.OnTickle += m_OnTickleHandler ??= onTickle;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        TickleGame.OnTickleStop -= m_OnTickleStopHandler;
        TickleGame.OnTickle -= m_OnTickleHandler;
    }

    private void onTickleStop() => m_HappyParticles.Stop();

    private void onTickle(float i_Total)
    {
        if (!m_IsActive)
        {
            return;
        }
        if (!m_HappyParticles.IsPlaying)
        {
            m_HappyParticles.Play();
        }
        m_TickleMeter.Value = i_Total;
        if (m_TickleMeter.Value >= m_TickleMeter.MaxValue)
        {
            m_IsActive = false;
            LevelManager.Instance.NextStage(true);
        }
    }
}
