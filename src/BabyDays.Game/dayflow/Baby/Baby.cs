using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Rendering.Animation;
using VarnelSDKSlim;

namespace BabyDays.Game.DayFlow;

/// <summary>The baby's face and mood: tears and the crying animation, and how far its eyes are open.</summary>
public class Baby : Behaviour
{
    public const string IsCryParameter = "IsCry";
    public const string IsLieLaughParameter = "IsLieLaugh";

    /// <summary>The face mesh's shapes: eyes open, the smile and the crying mouth.</summary>
    public const int EyesOpenShape = 0;
    public const int SmileShape = 1;
    public const int CryShape = 2;

    private const float k_FullWeight = 100f;
    private const float k_HalfWeight = 50f;

    public List<ParticleSystem> m_Tears = [];
    public Animator m_Animator = null!;
    public MeshRenderer m_BabyBody = null!;

    /// <summary>Blend-shape units per second.</summary>
    public float m_CloseEyesSpeed = 60f;
    public bool m_HasCryAnim = true;

    /// <summary>Soft: the baby is unhappy, not the player.</summary>
    private const float k_CryVolume = 0.45f;

    private bool m_IsCrying;

    public bool IsCrying => m_IsCrying;

    /// <summary>Starting to cry wails once; staying upset keeps quiet until the baby has calmed.</summary>
    public void SwitchCryState(bool i_IsCry)
    {
        if (i_IsCry && !m_IsCrying && !SoundManager.IsInstanceNull)
        {
            SoundManager.Instance.PlaySFX(GameClips.Cry, k_CryVolume);
        }
        m_IsCrying = i_IsCry;
        foreach (ParticleSystem tears in m_Tears)
        {
            if (i_IsCry)
            {
                tears.Play();
            }
            else
            {
                tears.Stop();
            }
        }
        if (m_HasCryAnim)
        {
            m_Animator.SetBool(IsCryParameter, i_IsCry);
        }
    }

    public void ResetEyes()
    {
        m_BabyBody.SetBlendShapeWeight(EyesOpenShape, k_FullWeight);
        m_BabyBody.SetBlendShapeWeight(SmileShape, 0f);
        m_BabyBody.SetBlendShapeWeight(CryShape, 0f);
    }

    /// <summary>Opens the eyes further (a fretful baby) or lets them close, smiling as they do.</summary>
    public void UpdateBabyEyes(bool i_Increase)
    {
        float step = Scene.Time.DeltaTime * m_CloseEyesSpeed;
        float open = Math.Clamp(m_BabyBody.GetBlendShapeWeight(EyesOpenShape) + (i_Increase ? step : -step), 0f, k_FullWeight);
        m_BabyBody.SetBlendShapeWeight(EyesOpenShape, open);
        m_BabyBody.SetBlendShapeWeight(SmileShape, Math.Clamp(k_HalfWeight - 0.5f * open, 0f, k_HalfWeight));
        m_BabyBody.SetBlendShapeWeight(CryShape, Math.Clamp(0.5f * open, 0f, k_HalfWeight));
    }
}
