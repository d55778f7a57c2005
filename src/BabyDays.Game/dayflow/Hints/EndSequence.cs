using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.DayFlow;

/// <summary>The scenery of the end sequence: out while it plays, put away at a game reset.</summary>
public class EndSequence : Behaviour
{
    public Transform m_Base = null!;

    protected override void OnEnable()
    {
        LevelManager.OnEndSequenceStarted += onEndSequenceStarted;
        GameManagerBase.OnGameReset += onGameReset;
    }

    protected override void OnDisable()
    {
        LevelManager.OnEndSequenceStarted -= onEndSequenceStarted;
        GameManagerBase.OnGameReset -= onGameReset;
    }

    private void onEndSequenceStarted() => m_Base.SceneObject.SetActive(true);

    private void onGameReset() => m_Base.SceneObject.SetActive(false);
}
