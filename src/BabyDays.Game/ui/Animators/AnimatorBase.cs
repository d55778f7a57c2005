using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>
/// Animates one property of its own object with one tween, set up when authored. Interface code
/// drives it through Start/Stop/Pause/Continue/RestartAnimation and ResetValues.
/// </summary>
public abstract class AnimatorBase : Behaviour
{
    public const int k_NoId = -9999;

    // TweenIDsBase.Default and TweenIDsBase.IdsBase (the ids a game reset spares); swap in those names once they exist.

    public Tween Tween;
    public bool PlayOnEnable;
    public bool RandomStartTime;

    /// <summary>Strictly between 0 and 1: a new tween starts this far through its duration.</summary>
    public float StartTime;
    public bool UseSharedTweenId;
    public int Id = k_NoId;
    public int SharedTweenId = TweenIDsBase.Default;
    public float Duration = 1f;
    public Ease Ease = Ease.Linear;
    public bool IsRelative;
    public UpdateKind UpdateType = UpdateKind.Normal;
    public bool UpdateFrameIndependant;

    /// <summary>-1 = endless.</summary>
    public int LoopCount;
    public LoopType LoopType = LoopType.Restart;

    protected bool m_IsPlaying;

    // Made once: animators come and go with every screen and minigame.
    private GameManagerBase.GameEvent? m_OnGameReset;

    public int FinalId => UseSharedTweenId ? SharedTweenId : Id;

    /// <summary>Whether the kind applies <see cref="UpdateType"/> and <see cref="UpdateFrameIndependant"/>.</summary>
    protected virtual bool AppliesUpdateKind => false;

    protected virtual bool AppliesRelative => true;

    /// <summary>Empty hook for kinds that set up a restart on their first frame.</summary>
    public virtual void SetRestartAction()
    {
    }

    public virtual void OnGameReset()
    {
        if (Array.IndexOf(TweenIDsBase.IdsBase, FinalId) < 0)
        {
            ResetValues();
        }
    }

    public virtual void ResetValues() => StopAnimation();

    /// <summary>Completes the running tween first; the kind then builds the new one.</summary>
    public virtual void StartAnimation()
    {
        Tween.Kill(complete: true);
        m_IsPlaying = true;
    }

    public virtual void StopAnimation()
    {
        m_IsPlaying = false;
        Tween.Kill(complete: true);
    }

    public virtual void RestartAnimation()
    {
        ResetValues();
        StartAnimation();
    }

    public virtual void PauseAnimation() => Tween.Pause();

    public void ContinueAnimation() => Tween.Play();

    public virtual void SetId(Tween i_Tween)
    {
        if (FinalId != k_NoId)
        {
            i_Tween.SetId(FinalId);
        }
    }

    protected override void Awake()
    {
        if (RandomStartTime)
        {
            StartTime = GameContext.Current.Random.NextSingle();
        }
    }

    protected override void Start() => SetRestartAction();

    protected override void OnEnable()
    {
        GameManagerBase.OnGameReset += m_OnGameReset ??= OnGameReset;
        ResetValues();
        if (PlayOnEnable)
        {
            StartAnimation();
        }
    }

    protected override void OnDisable()
    {
        GameManagerBase.OnGameReset -= m_OnGameReset;
        StopAnimation();
    }

    /// <summary>Applies the authored settings in the order every kind shares, keeps the tween and tags it.</summary>
    protected void Play<T>(Tweener<T> i_Tween) where T : struct
    {
        i_Tween.SetEase(Ease);
        if (AppliesRelative)
        {
            i_Tween.SetRelative(IsRelative);
        }
        i_Tween.SetLoops(LoopCount, LoopType);
        if (AppliesUpdateKind)
        {
            i_Tween.SetUpdate(UpdateType, UpdateFrameIndependant);
        }
        Tween = i_Tween;
        SetId(i_Tween);
        if (StartTime > 0f && StartTime < 1f)
        {
            i_Tween.Goto(StartTime * Duration, andPlay: true);
        }
    }
}
