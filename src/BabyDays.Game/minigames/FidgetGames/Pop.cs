/*
 * Keeps no popped flag: a bubble counts as popped while its dome object is inactive. Press
 * announces the pop, which FidgetPop counts towards the bar, then flattens the bubble; enabling
 * raises it again.
 */
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Audio;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>One bubble of a push-pop board: raised until pressed, then flat, with a puff in its colour and a pop.</summary>
public class Pop : Behaviour
{
    public Collider m_Collider = null!;
    public Transform m_Pop = null!;
    public ParticleSystem m_PopParticle = null!;
    public MeshRenderer m_PopRenderer = null!;
    public AudioClip m_PopClip = null!;

    public bool IsPopped => !m_Pop.SceneObject.ActiveSelf;

    public void Press()
    {
        GameConfig.Instance.Haptics.PlayPop();
        SoundManager.Instance.PlaySFX(m_PopClip, 1f);
        // Raised before the dome is hidden, so IsPopped still reads false here.
        FidgetGames.RaiseOnPop(this);
        m_Pop.SceneObject.SetActive(false);
        // Takes the flat bubble out of reach of further taps' rays.
        m_Collider.Enabled = false;
        m_PopParticle.StartColor = m_PopRenderer.SharedMaterial.Color;
        m_PopParticle.Play();
    }

    protected override void OnEnable()
    {
        m_Pop.SceneObject.SetActive(true);
        m_Collider.Enabled = true;
    }
}
