using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Rendering.Animation;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The diaper change on the baby: open the right, left and middle flaps, the dirty diaper slides
/// away and a clean one slides in, then close the flaps again in the same order.
/// </summary>
public class DiaperBaby : Behaviour
{
    public RotateBoneBase m_RightBones = null!;
    public RotateBoneBase m_LeftBones = null!;
    public RotateBoneBase m_MainBones = null!;
    public Transform m_DiaperBaseBone = null!;
    public MeshRenderer m_DiaperRenderer = null!;
    public Transform m_DiaperPosition = null!;
    public ParticleSystem m_StinkEffect = null!;
    public Animator m_Animator = null!;
    public Vector3 m_DiaperTargetPos;
    public Color m_DiaperDirtyColor;
    public Color m_DiaperCleanColor;
    public Vector3 m_DiaperInitialPos;

    private bool m_IsDiaperOpening = true;
    private bool m_IsDiaperClosing;
    private bool m_IsChanged;
    private eDiaperStages m_ActiveStage;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action? m_OnDiaperBoneRotatedHandler;
    private Action? m_PlaceNewDiaper;
    private Action? m_OnDiaperPlaced;

    public enum eDiaperStages
    {
        Right = 0,
        Left = 1,
        Middle = 2,
    }

    // While the front flap is all that is left, it swells gently: an open flap is otherwise hard to tell from a closed one.
    private const float k_UnfinishedSwell = 1.12f;
    private const float k_UnfinishedSwellSeconds = 0.45f;

    public eDiaperStages ActiveStage => m_ActiveStage;

    public bool IsDiaperOpening => m_IsDiaperOpening;

    public bool IsDiaperClosing => m_IsDiaperClosing;

    /// <summary>The last flap is closed on the new diaper and the next stage is on its way.</summary>
    public bool IsChanged => m_IsChanged;

    /// <summary>The flap of the running stage, taking drags or not.</summary>
    public RotateBoneBase ActiveFlap => flapOf(m_ActiveStage);

    private static MiniGameVariablesEditor.DiaperChangeGameVariables Variables => GameConfig.Instance.MiniGames.ChangeDiaperGame;

    /// <summary>Run by the scene builder: where the diaper sits when it is on.</summary>
    public void SetRef() => m_DiaperInitialPos = m_DiaperBaseBone.LocalPosition;

    protected override void OnEnable()
    {
        putDiaperOn();
        m_DiaperRenderer.SharedMaterial.Color = m_DiaperDirtyColor;
        m_StinkEffect.Play();
        m_IsChanged = false;
        activateStage(eDiaperStages.Right);
        m_IsDiaperOpening = true;
        m_IsDiaperClosing = false;
        DiaperChangeGame.OnDiaperBoneRotated += m_OnDiaperBoneRotatedHandler ??= onDiaperBoneRotated;
        DiaperChangeGame.RaiseOnDiaperChangeStarted(m_DiaperPosition);
    }

    protected override void OnDisable() => DiaperChangeGame.OnDiaperBoneRotated -= m_OnDiaperBoneRotatedHandler;

    private void onDiaperBoneRotated()
    {
        if (m_ActiveStage != eDiaperStages.Middle)
        {
            activateStage(m_ActiveStage + 1);
        }
        else if (m_IsDiaperOpening)
        {
            m_IsDiaperOpening = false;
            DiaperChangeGame.RaiseOnDiaperChanging(false);
            takeOutDiaper();
        }
        else if (m_IsDiaperClosing)
        {
            stopUnfinishedSwell();
            m_IsDiaperClosing = false;
            m_IsChanged = true;
            Scene.Tweens.DelayedCall(Variables.DelayToCompleteAfterDiaperChange, nextStage);
            ComfortMeter.Instance.UpdateComfort(1f);
        }
        else
        {
            // Closed before the new diaper arrived: it has to be done again.
            m_MainBones.ActivateToCloseAgain();
        }
    }

    /// <summary>A change cut short by a game reset may have left the diaper sliding and its flaps open.</summary>
    private void putDiaperOn()
    {
        Scene.Tweens.KillTarget(m_DiaperBaseBone);
        m_DiaperBaseBone.LocalPosition = m_DiaperInitialPos;
        m_RightBones.ReturnToRest();
        m_LeftBones.ReturnToRest();
        m_MainBones.ReturnToRest();
        stopUnfinishedSwell();
    }

    private void takeOutDiaper()
    {
        m_Animator.SetTrigger(Baby.IsLieLaughParameter);
        SoundManager.Instance.PlaySFX(GameClips.Whoosh, 1f);
        moveDiaper(m_DiaperTargetPos, Variables.DiaperTakeoutTween).OnComplete(m_PlaceNewDiaper ??= placeNewDiaper);
    }

    private void placeNewDiaper()
    {
        m_DiaperRenderer.SharedMaterial.Color = m_DiaperCleanColor;
        m_StinkEffect.Stop();
        m_StinkEffect.Clear();
        moveDiaper(m_DiaperInitialPos, Variables.DiaperPlaceTween).OnComplete(m_OnDiaperPlaced ??= onDiaperPlaced);
        // The closing drags count while the new diaper is still sliding in.
        activateStage(eDiaperStages.Right);
    }

    private void onDiaperPlaced()
    {
        GameConfig.Instance.Haptics.PlayDiaperPlaced();
        SoundManager.Instance.PlaySFX(GameClips.Pop, 1f);
        m_IsDiaperClosing = true;
        DiaperChangeGame.RaiseOnDiaperChanging(true);
    }

    private Tweener<Vector3> moveDiaper(Vector3 i_To, DefaultTweenWithDelay i_Tween) =>
        m_DiaperBaseBone.TweenLocalPosition(i_To, i_Tween.Duration).SetEase(i_Tween.Easing).SetDelay(i_Tween.Delay).SetUpdate(UpdateKind.Late);

    private void activateStage(eDiaperStages i_Stage)
    {
        m_ActiveStage = i_Stage;
        flapOf(i_Stage).Activate();
        if (i_Stage == eDiaperStages.Middle && !m_IsDiaperOpening)
        {
            m_MainBones.Transform.TweenScale(k_UnfinishedSwell, k_UnfinishedSwellSeconds)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(m_MainBones.Transform);
        }
    }

    private void stopUnfinishedSwell()
    {
        Scene.Tweens.KillTarget(m_MainBones.Transform);
        m_MainBones.Transform.LocalScale = Vector3.One;
    }

    private RotateBoneBase flapOf(eDiaperStages i_Stage) => i_Stage switch
    {
        eDiaperStages.Right => m_RightBones,
        eDiaperStages.Left => m_LeftBones,
        _ => m_MainBones,
    };

    private static void nextStage() => LevelManager.Instance.NextStage(false);
}
