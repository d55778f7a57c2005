using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Rendering;
using VarnelSDKSlim;

namespace BabyDays.Game.DayFlow;

/// <summary>
/// Every won minigame is answered at once: the baby on screen beams, a giggle, sparkles rising round
/// its head and a haptic nudge. The stage delay that follows leaves time to see it.
/// </summary>
public class MiniGameCelebration : Behaviour
{
    /// <summary>How far above the baby's middle the sparkles rise from: about its face.</summary>
    public const float HeadHeight = 0.35f;

    public ParticleSystem m_Sparkles = null!;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private LevelManager.MiniGameEvent? m_CelebrateHandler;

    protected override void OnEnable() => LevelManager.OnMiniGameWon += m_CelebrateHandler ??= celebrate;

    protected override void OnDisable() => LevelManager.OnMiniGameWon -= m_CelebrateHandler;

    private void celebrate(eMiniGames i_MiniGame)
    {
        if (Scene.FindObjectOfType<Baby>() is { } baby)
        {
            beam(baby.m_BabyBody);
            m_Sparkles.Transform.Position = baby.Transform.Position + new Vector3(0f, HeadHeight, 0f);
        }
        m_Sparkles.Play();
        SoundManager.Instance.PlaySFX(GameClips.Giggle, 1f);
        GameConfig.Instance.Haptics.PlayMinigameCompleted();
    }

    /// <summary>Eyes wide open and the full smile; the minigame is over, so nothing else drives the face now.</summary>
    private static void beam(MeshRenderer i_Body)
    {
        i_Body.SetBlendShapeWeight(Baby.EyesOpenShape, MeshRenderer.MaxBlendShapeWeight);
        i_Body.SetBlendShapeWeight(Baby.SmileShape, MeshRenderer.MaxBlendShapeWeight);
        i_Body.SetBlendShapeWeight(Baby.CryShape, 0f);
    }
}
