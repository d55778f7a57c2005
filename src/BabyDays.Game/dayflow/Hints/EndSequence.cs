using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.DayFlow;

/// <summary>The scenery of the end sequence: out while it plays, put away at a game reset.</summary>
public class EndSequence : Behaviour
{
    public Transform m_Base = null!;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action? m_OnEndSequenceStartedHandler;
    private GameManagerBase.GameEvent? m_OnGameResetHandler;

    protected override void OnEnable()
    {
        LevelManager.OnEndSequenceStarted += m_OnEndSequenceStartedHandler ??= onEndSequenceStarted;
        GameManagerBase.OnGameReset += m_OnGameResetHandler ??= onGameReset;
    }

    protected override void OnDisable()
    {
        LevelManager.OnEndSequenceStarted -= m_OnEndSequenceStartedHandler;
        GameManagerBase.OnGameReset -= m_OnGameResetHandler;
    }

    private void onEndSequenceStarted() => m_Base.SceneObject.SetActive(true);

    private void onGameReset() => m_Base.SceneObject.SetActive(false);
}
