using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Audio;
using BabyDays.Platform.Rendering;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The face the player mends: it starts with shut eyes and the crying mouth, takes the drag amount
/// of the mouth and then of the eyes into its blend shapes, and reports each feature once it is at 98.
/// </summary>
public class FaceCryingBaby : Behaviour
{
    /// <summary>Seconds of real time before the mouth's arrow shows.</summary>
    public const float FirstFeatureDelay = 1.25f;

    /// <summary>Drag amount at which a feature counts as fixed.</summary>
    public const float FixedAmount = 98f;

    private const float k_Full = MeshRenderer.MaxBlendShapeWeight;

    public MeshRenderer m_BabyMesh = null!;
    public Baby m_Baby = null!;
    public Transform m_MouthPos = null!;
    public Transform m_EyePos = null!;
    public AudioClip m_FixedClip = null!;

    private bool m_IsMouthFixed;
    private Action? m_InitMouth;
    private Action? m_InitEyes;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<float>? m_OnGestureChangedHandler;

    public bool IsMouthFixed => m_IsMouthFixed;

    private static FaceCryVariables Config => GameConfig.Instance.MiniGames.FaceCryGame;

    protected override void OnEnable()
    {
        m_IsMouthFixed = false;
        m_BabyMesh.SetBlendShapeWeight(Baby.EyesOpenShape, 0f);
        m_BabyMesh.SetBlendShapeWeight(Baby.SmileShape, 0f);
        m_BabyMesh.SetBlendShapeWeight(Baby.CryShape, k_Full);
        m_Baby.SwitchCryState(true);
        Scene.Tweens.DelayedCall(FirstFeatureDelay, m_InitMouth ??= initMouth);
        FaceCryingGame.OnGestureChanged += m_OnGestureChangedHandler ??= onGestureChanged;
    }

    protected override void OnDisable() => FaceCryingGame.OnGestureChanged -= m_OnGestureChangedHandler;

    private void onGestureChanged(float i_Amount)
    {
        if (m_IsMouthFixed)
        {
            m_BabyMesh.SetBlendShapeWeight(Baby.EyesOpenShape, i_Amount);
        }
        else
        {
            m_BabyMesh.SetBlendShapeWeight(Baby.SmileShape, i_Amount);
            m_BabyMesh.SetBlendShapeWeight(Baby.CryShape, k_Full - i_Amount);
        }
        if (i_Amount < FixedAmount)
        {
            return;
        }
        GameConfig.Instance.Haptics.PlayExpressionFixed();
        SoundManager.Instance.PlaySFX(m_FixedClip, 1f);
        FaceCryingGame.RaiseOnFacePositionCompleted();
        if (m_IsMouthFixed)
        {
            LevelManager.Instance.NextStage(false);
            return;
        }
        m_IsMouthFixed = true;
        // The smile stops the tears; the eyes open next.
        m_Baby.SwitchCryState(false);
        Scene.Tweens.DelayedCall(Config.NextFacePositionDelay, m_InitEyes ??= initEyes);
    }

    private void initMouth() => FaceCryingGame.RaiseOnFacePositionInit(m_MouthPos);

    private void initEyes() => FaceCryingGame.RaiseOnFacePositionInit(m_EyePos);
}
