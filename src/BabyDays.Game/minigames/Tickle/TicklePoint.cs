using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.Minigames;

/// <summary>
/// A soft glowing spot on the baby that invites the first touch. A tap stops every spot's pulse,
/// fades this one out with a twinkle and puts it away; the tickle itself does not hear of it.
/// </summary>
public class TicklePoint : Behaviour, IColliderPointerHandler
{
    public const float PulseAlpha = 0.4f;
    public const float PulseSeconds = 0.5f;
    public const float FadeSeconds = 0.25f;
    public const float PutAwaySeconds = 1.25f;

    public const int m_FadeLoop = TweenIDs.TickleFadeLoop;

    public MeshRenderer m_Renderer = null!;
    public Collider m_Collider = null!;
    public ParticleSystem m_Stars = null!;

    // Made once: each pulse and fade would otherwise make its getter, setter and ending anew.
    private Func<float>? m_GetAlpha;
    private Action<float>? m_SetAlpha;
    private Action? m_PutAway;

    private Material Material => m_Renderer.SharedMaterial;

    protected override void OnEnable()
    {
        base.OnEnable();
        Scene.Tweens.To(m_GetAlpha ??= getAlpha, m_SetAlpha ??= setAlpha, PulseAlpha, PulseSeconds).SetLoops(-1, LoopType.Yoyo).SetId(m_FadeLoop);
    }

    public void OnPointerDown(ColliderPointerEvent i_Pointer)
    {
        Scene.Tweens.Kill(m_FadeLoop);
        Scene.Tweens.To(m_GetAlpha ??= getAlpha, m_SetAlpha ??= setAlpha, 0f, FadeSeconds);
        m_Collider.Enabled = false;
        m_Stars.Play();
        Scene.Tweens.DelayedCall(PutAwaySeconds, m_PutAway ??= putAway);
    }

    private void putAway() => m_Collider.SceneObject.SetActive(false);

    private float getAlpha() => Material.Color.A;

    private void setAlpha(float i_Alpha) => Material.Color = Material.Color.WithAlpha(i_Alpha);
}
