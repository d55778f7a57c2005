using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Putting the baby to sleep: vertical drags wind the mobile over the crib, the screen's gauge
/// says whether its speed soothes the baby, and a lullaby follows once the countdown has run out.
/// </summary>
public class SleepGame : MiniGameBase
{
    /// <summary>A drag of this many scaled pixels makes one degree per second of mobile speed.</summary>
    public const float DragPerSpeed = 5f;

    /// <summary>Comfort for a soothed baby, and for each note sung: five notes make the other half of a step.</summary>
    public const float MobileStageComfort = 0.5f;
    public const float NoteComfort = 0.1f;

    /// <summary>The mobile's speed for the gauge, each drag step while it takes drags.</summary>
    private static readonly RunEvent<Action<float>> s_OnMobileSpeedChanged = new(delegate { });

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<Vector2>? m_OnDragDeltaHandler;
    private Action<bool>? m_OnCollectedHandler;
    private Action<bool>? m_OnStateChangeHandler;
    private Action? m_OnMobileStageCompleteHandler;

    public static event Action<float>? OnMobileSpeedChanged
    {
        add => s_OnMobileSpeedChanged.Add(value);
        remove => s_OnMobileSpeedChanged.Remove(value);
    }

    /// <summary>A picture was sung with the button; true for a good one.</summary>
    private static readonly RunEvent<Action<bool>> s_OnCollected = new(delegate { });

    public static event Action<bool>? OnCollected
    {
        add => s_OnCollected.Add(value);
        remove => s_OnCollected.Remove(value);
    }

    /// <summary>True when the gauge's marker enters the target band, false when it leaves it.</summary>
    private static readonly RunEvent<Action<bool>> s_OnStateChange = new(delegate { });

    public static event Action<bool>? OnStateChange
    {
        add => s_OnStateChange.Add(value);
        remove => s_OnStateChange.Remove(value);
    }

    private static readonly RunEvent<Action> s_OnMobileStageComplete = new(delegate { });

    public static event Action? OnMobileStageComplete
    {
        add => s_OnMobileStageComplete.Add(value);
        remove => s_OnMobileStageComplete.Remove(value);
    }

    public Baby m_Baby = null!;
    public SimpleRotatorV2 m_MobilePivot = null!;

    /// <summary>Bursts over the crib for each note sung.</summary>
    public ParticleSystem m_Stars = null!;

    private float m_Totaldrag;
    private bool m_IsCrying = true;
    private bool m_IsSingStage;

    public bool IsSingStage => m_IsSingStage;

    public bool IsCrying => m_IsCrying;

    public static void RaiseOnMobileSpeedChanged(float i_Speed) => s_OnMobileSpeedChanged.Raise(i_Speed);

    public static void RaiseOnCollected(bool i_IsGood) => s_OnCollected.Raise(i_IsGood);

    public static void RaiseOnStateChange(bool i_IsGood) => s_OnStateChange.Raise(i_IsGood);

    public static void RaiseOnMobileStageComplete() => s_OnMobileStageComplete.Raise();

    /// <summary>The baby starts fretful, as the gauge starts outside its band; a day before may have left it calm.</summary>
    public override void ActivateMiniGame()
    {
        base.ActivateMiniGame();
        m_Baby.ResetEyes();
        m_Totaldrag = 0f;
        setSpeed();
        IsActive = true;
        m_IsSingStage = false;
        onStateChange(false);
    }

    /// <summary>The mobile stops answering drags once the lullaby is over, so the next minigame's drags leave it alone.</summary>
    public override void CompleteMiniGame()
    {
        IsActive = false;
        base.CompleteMiniGame();
    }

    protected override void OnEnable()
    {
        InputManager.OnDragDelta += m_OnDragDeltaHandler ??= onDragDelta;
        OnCollected += m_OnCollectedHandler ??= onCollected;
        OnStateChange += m_OnStateChangeHandler ??= onStateChange;
        OnMobileStageComplete += m_OnMobileStageCompleteHandler ??= onMobileStageComplete;
    }

    protected override void OnDisable()
    {
        InputManager.OnDragDelta -= m_OnDragDeltaHandler;
        OnCollected -= m_OnCollectedHandler;
        OnStateChange -= m_OnStateChangeHandler;
        OnMobileStageComplete -= m_OnMobileStageCompleteHandler;
    }

    protected override void Update()
    {
        if (!m_IsSingStage)
        {
            m_Baby.UpdateBabyEyes(m_IsCrying);
        }
    }

    private void onDragDelta(Vector2 i_Delta)
    {
        if (!IsActive)
        {
            return;
        }
        m_Totaldrag += i_Delta.Y;
        setSpeed();
    }

    /// <summary>Dragging up turns the mobile one way and fills the gauge; the gauge shows the negated turning speed.</summary>
    private void setSpeed()
    {
        m_MobilePivot.Speed = m_Totaldrag / -DragPerSpeed;
        RaiseOnMobileSpeedChanged(m_Totaldrag / DragPerSpeed);
    }

    private void onStateChange(bool i_IsGood)
    {
        m_Baby.SwitchCryState(!i_IsGood);
        m_IsCrying = !i_IsGood;
    }

    /// <summary>The comfort bar lives below the minigames, so the minigame hands it its gains.</summary>
    private void onMobileStageComplete()
    {
        m_IsSingStage = true;
        ComfortMeter.Instance.UpdateComfort(MobileStageComfort);
    }

    private void onCollected(bool i_IsGood)
    {
        m_Stars.Play();
        if (i_IsGood)
        {
            ComfortMeter.Instance.UpdateComfort(NoteComfort);
        }
    }
}
