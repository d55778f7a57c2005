using System.Globalization;
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The mobile's speed gauge: a marker for the speed, a target band drifting up and down, and a
/// countdown that runs while the marker is in the band and climbs back while it is not.
/// </summary>
public class RotateMobile : Behaviour
{
    /// <summary>The speed at the top of the gauge, in degrees per second.</summary>
    public const float MaxSpeed = 300f;

    /// <summary>The countdown's value once the stage is complete.</summary>
    public const float CompletedTime = -1f;

    // It may dip this far below zero on the frame before the stage completes.
    private const float k_LowestTime = -0.1f;

    public RectTransform m_CurrentSpeed = null!;
    public Image m_CurrentSpeedImage = null!;
    public AnchorMover m_SpeedTargetMover = null!;
    public RectTransform m_SpeedTargetRect = null!;
    public RectTransform m_SpeedBackground = null!;
    public Text m_SpeedTargetText = null!;
    public Sprite m_GoodSprite = null!;
    public Sprite m_BadSprite = null!;
    public Vector2 m_CurrentSpeedInitialPos;

    private float m_TargetTime = 3f;
    private float m_TargetDuration;
    private bool m_IsActive;
    private float m_HalfHeight;
    private float m_SpeedTargetLength;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<float>? m_OnMobileSpeedChangedHandler;

    /// <summary>Seconds still to soothe; <see cref="CompletedTime"/> once done.</summary>
    public float TargetTime => m_TargetTime;

    public float TargetDuration => m_TargetDuration;

    /// <summary>The marker is inside the band.</summary>
    public bool IsInside => m_IsActive;

    /// <summary>Lower and upper edge of the band, in the gauge's units (0 at its middle).</summary>
    public Vector2 Band
    {
        get
        {
            float centre = m_SpeedTargetRect.AnchoredPosition.Y;
            return new Vector2(centre - m_SpeedTargetLength, centre + m_SpeedTargetLength);
        }
    }

    /// <summary>Half the gauge's height: the marker runs from minus this (speed 0) to plus this (<see cref="MaxSpeed"/>).</summary>
    public float HalfHeight => m_HalfHeight;

    public float MarkerY => m_CurrentSpeed.AnchoredPosition.Y;

    private static SleepGameVariables Config => GameConfig.Instance.MiniGames.SleepGame;

    /// <summary>A gauge cut short by a reset starts over outside the band with a full countdown.</summary>
    protected override void OnEnable()
    {
        int level = StorageManager.Instance.CurrentLevel;
        m_SpeedTargetMover.Duration = Config.TargetAreaMovementDuration.EvaluateCurve(level);
        m_SpeedTargetMover.StartAnimation();
        m_CurrentSpeedImage.Sprite = m_BadSprite;
        m_CurrentSpeed.AnchoredPosition = m_CurrentSpeedInitialPos;
        m_IsActive = false;
        m_SpeedTargetLength = m_SpeedTargetRect.SizeDelta.Y * 0.5f;
        m_HalfHeight = m_SpeedBackground.SizeDelta.Y * 0.5f;
        m_TargetTime = m_TargetDuration = Config.TargetDuration.EvaluateCurve(level);
        showTime();
        SleepGame.OnMobileSpeedChanged += m_OnMobileSpeedChangedHandler ??= onMobileSpeedChanged;
    }

    protected override void OnDisable()
    {
        m_SpeedTargetMover.StopAnimation();
        SleepGame.OnMobileSpeedChanged -= m_OnMobileSpeedChangedHandler;
    }

    protected override void Update()
    {
        if (m_TargetTime == CompletedTime)
        {
            return;
        }
        if (m_IsActive)
        {
            GameConfig.Instance.Haptics.PlaySleepLoop();
        }
        testBand();
        float deltaTime = Scene.Time.DeltaTime;
        if (m_IsActive)
        {
            if (m_TargetTime < 0f)
            {
                completeStage();
                return;
            }
            m_TargetTime -= deltaTime;
        }
        else if (m_TargetTime <= m_TargetDuration)
        {
            m_TargetTime += deltaTime;
        }
        m_TargetTime = Math.Clamp(m_TargetTime, k_LowestTime, m_TargetDuration);
        showTime();
    }

    private void testBand()
    {
        float marker = m_CurrentSpeed.AnchoredPosition.Y;
        Vector2 band = Band;
        bool isInside = band.X <= marker && marker < band.Y;
        if (isInside != m_IsActive)
        {
            m_IsActive = isInside;
            SleepGame.RaiseOnStateChange(isInside);
            m_CurrentSpeedImage.Sprite = isInside ? m_GoodSprite : m_BadSprite;
        }
    }

    /// <summary>The band is left as it is: the baby is asleep, and the gauge fades away.</summary>
    private void completeStage()
    {
        m_TargetTime = CompletedTime;
        m_IsActive = false;
        m_SpeedTargetText.SetCharacters("0.0");
        SleepGame.RaiseOnMobileStageComplete();
    }

    private void onMobileSpeedChanged(float i_Speed) =>
        m_CurrentSpeed.AnchoredPosition = new Vector2(0f, m_HalfHeight * 2f * Math.Clamp(i_Speed, 0f, MaxSpeed) / MaxSpeed - m_HalfHeight);

    private void showTime()
    {
        Span<char> digits = stackalloc char[16];
        m_TargetTime.TryFormat(digits, out int written, "f2", CultureInfo.InvariantCulture);
        m_SpeedTargetText.SetCharacters(digits[..written]);
    }
}
