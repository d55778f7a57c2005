using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Audio;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering.Animation;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The stroller's trigger volume: keeps the baby's mood, moves it by what the stroller runs
/// through, changes the baby's pose at every threshold, pays comfort for the thresholds passed on
/// the way down in the finish section and ends the walk once the mood falls below zero.
/// </summary>
public class StrollerTrigger : Behaviour, ITriggerListener
{
    public const string MotionUpTrigger = "MotionUp";
    public const string MotionDownTrigger = "MotionDown";

    /// <summary>What every hit moves the mood by, up or down.</summary>
    public const float MoodStep = 10f;

    public const float MinMood = -10f;
    public const float MaxMood = 60f;

    /// <summary>The meter's top is split into this many intervals.</summary>
    public const float Thresholds = 3f;

    /// <summary>Comfort for each threshold passed downwards in the finish section.</summary>
    public const float ComfortPerThreshold = 0.33f;

    private const float k_PickupShrinkSeconds = 0.25f;

    public Animator m_Animator = null!;
    public AudioClip m_GoodClip = null!;
    public AudioClip m_BadClip = null!;

    private bool m_IsActive;
    private float m_CurrentProgress;
    private float m_CurrentTarget = 20f;
    private float m_TargetIncreaser;
    private bool m_IsFinishRun;

    /// <summary>The baby's mood, from -10 to 60.</summary>
    public float Mood => m_CurrentProgress;

    /// <summary>The next threshold upwards.</summary>
    public float NextThreshold => m_CurrentTarget;

    public bool IsFinishRun => m_IsFinishRun;

    public bool IsCounting => m_IsActive;

    private static WalkGameVariables Config => GameConfig.Instance.MiniGames.TakeWalkGame;

    protected override void OnEnable()
    {
        m_IsFinishRun = false;
        m_CurrentProgress = 0f;
        Transform.LocalPosition = default;
        Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        m_IsActive = true;
        m_CurrentTarget = m_TargetIncreaser = Config.EffectLimit / Thresholds;
        // The pose of the last walk would otherwise carry over into this one.
        m_Animator.Controller = m_Animator.Controller;
    }

    public void OnTriggerEnter(Collider i_Other)
    {
        if (!m_IsActive)
        {
            return;
        }
        SceneObject other = i_Other.SceneObject;
        switch (other.Tag)
        {
            case nameof(eTags.GoodGate):
                moodStep(true);
                break;
            case nameof(eTags.BadGate):
                moodStep(false);
                break;
            case nameof(eTags.Positive):
            case nameof(eTags.Negative):
                collect(other);
                break;
            case nameof(eTags.Finish):
                m_IsFinishRun = true;
                WalkGame.RaiseOnFinishRunStarted();
                break;
        }
    }

    /// <summary>In the finish section a pickup's meaning turns round: a good one lowers the mood there.</summary>
    private void collect(SceneObject i_Pickup)
    {
        i_Pickup.Transform.TweenScale(0f, k_PickupShrinkSeconds).SetEase(Ease.InBack).SetTarget(i_Pickup.Transform);
        bool isPositive = i_Pickup.Tag == nameof(eTags.Positive);
        moodStep(isPositive != m_IsFinishRun);
    }

    private void moodStep(bool i_IsGood)
    {
        m_CurrentProgress = Math.Clamp(m_CurrentProgress + (i_IsGood ? MoodStep : -MoodStep), MinMood, MaxMood);
        WalkGame.RaiseOnElementCollected(m_CurrentProgress, i_IsGood);
        feedback(i_IsGood);
        if (m_CurrentProgress >= m_CurrentTarget)
        {
            m_Animator.SetTrigger(MotionUpTrigger);
            m_CurrentTarget += m_TargetIncreaser;
        }
        else if (m_CurrentProgress < m_CurrentTarget - m_TargetIncreaser)
        {
            if (m_IsFinishRun)
            {
                ComfortMeter.Instance.UpdateComfort(ComfortPerThreshold);
            }
            m_Animator.SetTrigger(MotionDownTrigger);
            m_CurrentTarget -= m_TargetIncreaser;
        }
        if (m_CurrentProgress < 0f)
        {
            m_IsActive = false;
            WalkGame.RaiseOnFinishRunCompleted();
            LevelManager.Instance.NextStage(false);
        }
    }

    private void feedback(bool i_IsGood)
    {
        HapticsVariablesEditor haptics = GameConfig.Instance.Haptics;
        if (i_IsGood)
        {
            haptics.PlayWalkGoodHit();
        }
        else
        {
            haptics.PlayWalkBadHit();
        }
        SoundManager.Instance.PlaySFX(i_IsGood ? m_GoodClip : m_BadClip, 1f);
    }
}
