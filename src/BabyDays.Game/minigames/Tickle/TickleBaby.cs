using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Audio;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Rendering.Animation;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The baby's body under the finger: every drag step that rubs over it counts towards the tickle
/// total and keeps the baby giggling; rubbing off the mat or lifting the finger stops the giggle.
/// </summary>
public class TickleBaby : Behaviour
{
    /// <summary>Blend-shape units per second the smile grows or fades by.</summary>
    private const float k_SmileSpeed = 400f;
    private const float k_FullSmile = 100f;

    // One giggle every this many seconds of laughing at most.
    private const float k_GiggleInterval = 1.1f;
    private const float k_GiggleVolume = 0.7f;

    public LayerMask m_Layer;
    public Baby m_Baby = null!;
    public Animator m_Animator = null!;
    public AudioClip m_GiggleClip = null!;

    private bool m_IsLaughing;
    private RaycastHit m_DummyHit;
    private float m_TotalDrag;
    private float m_SinceGiggle;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<Vector2>? m_OnDragDeltaHandler;
    private Action? m_StopLaughingHandler;

    public bool IsLaughing => m_IsLaughing;

    public float TotalDrag => m_TotalDrag;

    /// <summary>For an animation event; touches nothing else.</summary>
    public void ResetLaughAnimation() => m_IsLaughing = false;

    protected override void OnEnable()
    {
        m_IsLaughing = false;
        m_TotalDrag = 0f;
        m_SinceGiggle = k_GiggleInterval;
        m_Baby.m_BabyBody.SetBlendShapeWeight(Baby.SmileShape, 0f);
        InputManager.OnDragDelta += m_OnDragDeltaHandler ??= onDragDelta;
        InputManager.OnInputUp += m_StopLaughingHandler ??= stopLaughing;
    }

    protected override void OnDisable()
    {
        InputManager.OnDragDelta -= m_OnDragDeltaHandler;
        InputManager.OnInputUp -= m_StopLaughingHandler;
    }

    /// <summary>The giggle plays on while the baby laughs, and the smile follows the laughing.</summary>
    protected override void Update()
    {
        float deltaTime = Scene.Time.DeltaTime;
        MeshRenderer face = m_Baby.m_BabyBody;
        float smile = face.GetBlendShapeWeight(Baby.SmileShape);
        float step = deltaTime * k_SmileSpeed;
        face.SetBlendShapeWeight(Baby.SmileShape, Math.Clamp(smile + (m_IsLaughing ? step : -step), 0f, k_FullSmile));
        m_SinceGiggle += deltaTime;
        if (m_IsLaughing && m_SinceGiggle >= k_GiggleInterval && !m_Animator.IsTriggerSet(Baby.IsLieLaughParameter))
        {
            giggle();
        }
    }

    private void onDragDelta(Vector2 i_Delta)
    {
        if (Camera.FindMain(Scene) is not { } camera)
        {
            return;
        }
        Ray ray = camera.ScreenPointToRay(Scene.Pointer.Position);
        if (!Scene.Physics.Raycast(ray, out m_DummyHit, float.PositiveInfinity, m_Layer))
        {
            if (m_IsLaughing)
            {
                stopLaughing();
            }
            return;
        }
        if (m_DummyHit.Transform != Transform)
        {
            return;
        }
        if (!m_IsLaughing)
        {
            startLaughing();
        }
        GameConfig.Instance.Haptics.PlayTickleLoop();
        m_TotalDrag += Vector2.Normalize(i_Delta).Length();
        TickleGame.RaiseOnTickle(m_TotalDrag);
    }

    private void startLaughing()
    {
        m_IsLaughing = true;
        giggle();
    }

    private void stopLaughing()
    {
        TickleGame.RaiseOnTickleStop();
        m_IsLaughing = false;
    }

    /// <summary>The giggle with kicking legs, and its sound.</summary>
    private void giggle()
    {
        m_SinceGiggle = 0f;
        m_Animator.SetTrigger(Baby.IsLieLaughParameter);
        SoundManager.Instance.PlaySFX(m_GiggleClip, k_GiggleVolume);
    }
}
