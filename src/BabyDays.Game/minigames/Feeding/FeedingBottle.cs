using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Audio;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The bottle at the baby's mouth: grows in, follows the tilt the bar asks for, lets the milk run
/// down while the baby drinks and ends the feeding when it is almost empty.
/// </summary>
public class FeedingBottle : Behaviour
{

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<float>? m_OnBottleRotationChangedHandler;
    private Action<bool>? m_OnStateChangedHandler;
    private Action? m_OnBottlePlaced;
    private Action? m_HideBottle;
    public enum eStates
    {
        Drink = 0,
        Choke = 1,
        Cry = 2,
    }

    /// <summary>The minigame ends on the first frame the milk falls below this, not at empty.</summary>
    public const float EmptyLevel = 0.1f;

    // One swallow every this many seconds of drinking.
    private const float k_GulpInterval = 0.55f;
    private const float k_GulpVolume = 0.7f;

    public Baby m_ActiveBaby = null!;
    public Transform m_LiquidPivot = null!;
    public Transform m_BottleModel = null!;
    public ParticleSystem m_StarParticles = null!;
    public float m_MinAngle;
    public float m_MaxAngle;
    public Quaternion m_InitialRotation = Quaternion.Identity;
    public AudioClip m_GulpClip = null!;
    public AudioClip m_EmptyClip = null!;

    private bool m_IsActive;
    private eStates m_CurrentState = eStates.Drink;
    private float m_DrinkingTime;

    public eStates CurrentState => m_CurrentState;

    /// <summary>1 full, 0 empty.</summary>
    public float MilkLevel => m_LiquidPivot.LocalScale.Y;

    private static FeedingGameVariables Config => GameConfig.Instance.MiniGames.FeedingGame;

    protected override void OnEnable()
    {
        setMilkLevel(1f);
        m_BottleModel.SceneObject.SetActive(true);
        Transform.LocalRotation = m_InitialRotation;
        DefaultTweenWithDelay grow = Config.BottleScaleUpTween;
        m_BottleModel.TweenScale(Vector3.One, grow.Duration).SetEase(grow.Easing).SetDelay(grow.Delay).OnComplete(m_OnBottlePlaced ??= onBottlePlaced);
        FeedingGame.OnStateChanged += m_OnStateChangedHandler ??= onStateChanged;
        FeedingGame.OnBottleRotationChanged += m_OnBottleRotationChangedHandler ??= onBottleRotationChanged;
    }

    protected override void OnDisable()
    {
        FeedingGame.OnStateChanged -= m_OnStateChangedHandler;
        FeedingGame.OnBottleRotationChanged -= m_OnBottleRotationChangedHandler;
    }

    private void onBottlePlaced()
    {
        FeedingGame.RaiseOnBottlePlaced();
        m_IsActive = true;
    }

    private void onBottleRotationChanged(float i_TargetPitch)
    {
        if (!m_IsActive)
        {
            return;
        }
        float deltaTime = Scene.Time.DeltaTime;
        tilt(i_TargetPitch, deltaTime);
        if (m_CurrentState == eStates.Drink)
        {
            drink(deltaTime);
        }
    }

    /// <summary>
    /// The pitch is read as a signed angle before it moves: read as 0–360, a bottle just below
    /// level (350°) would swing the long way round towards a target of -20° and hit the limit.
    /// </summary>
    private void tilt(float i_TargetPitch, float i_DeltaTime)
    {
        Vector3 euler = Transform.LocalEulerAngles;
        float pitch = ProjExtensions.ConvertAngle(euler.X);
        pitch = float.Lerp(pitch, i_TargetPitch, Math.Clamp(i_DeltaTime * Config.DefaultLerpSpeed, 0f, 1f));
        pitch = Math.Clamp(pitch, m_MinAngle, m_MaxAngle);
        Transform.LocalEulerAngles = new Vector3(pitch, euler.Y, euler.Z);
    }

    private void drink(float i_DeltaTime)
    {
        setMilkLevel(float.Lerp(MilkLevel, 0f, Math.Clamp(i_DeltaTime * Config.DrinkSpeed, 0f, 1f)));
        gulp(i_DeltaTime);
        if (MilkLevel < EmptyLevel)
        {
            completeStage();
        }
    }

    private void gulp(float i_DeltaTime)
    {
        float before = m_DrinkingTime;
        m_DrinkingTime += i_DeltaTime;
        if ((int)(before / k_GulpInterval) != (int)(m_DrinkingTime / k_GulpInterval))
        {
            SoundManager.Instance.PlaySFX(m_GulpClip, k_GulpVolume);
        }
    }

    private void onStateChanged(bool i_IsInside)
    {
        if (i_IsInside && m_CurrentState == eStates.Cry)
        {
            m_CurrentState = eStates.Drink;
            m_ActiveBaby.SwitchCryState(false);
        }
        else if (!i_IsInside && m_CurrentState != eStates.Cry)
        {
            m_CurrentState = eStates.Cry;
            m_ActiveBaby.SwitchCryState(true);
        }
    }

    private void completeStage()
    {
        DefaultTween shrink = Config.BottleScaleDownTween;
        m_BottleModel.TweenScale(Vector3.Zero, shrink.Duration).SetEase(shrink.Easing).OnComplete(m_HideBottle ??= hideBottle);
        m_IsActive = false;
        m_StarParticles.Play();
        SoundManager.Instance.PlaySFX(m_EmptyClip, 1f);
        FeedingGame.RaiseOnAllMilkDrinked();
        LevelManager.Instance.NextStage(true);
    }

    private void hideBottle() => m_BottleModel.SceneObject.SetActive(false);

    private void setMilkLevel(float i_Level)
    {
        Vector3 scale = m_LiquidPivot.LocalScale;
        m_LiquidPivot.LocalScale = new Vector3(scale.X, i_Level, scale.Z);
    }
}
