using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The crying face, close up: the screen turns upward drags into progress on one feature at a time,
/// the mouth first and then the eyes, and the face takes each from crying to happy.
/// </summary>
public class FaceCryingGame : MiniGameBase
{
    /// <summary>Comfort each fixed feature adds to the day.</summary>
    public const float FeatureComfort = 0.5f;

    /// <summary>A feature is ready to be fixed; the marker says where on the face.</summary>
    private static readonly RunEvent<Action<Transform>> s_OnFacePositionInit = new(delegate { });

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.GameEvent? m_OnGameResetHandler;

    public static event Action<Transform>? OnFacePositionInit
    {
        add => s_OnFacePositionInit.Add(value);
        remove => s_OnFacePositionInit.Remove(value);
    }

    /// <summary>The current feature is fixed.</summary>
    private static readonly RunEvent<Action> s_OnFacePositionCompleted = new(delegate { });

    public static event Action? OnFacePositionCompleted
    {
        add => s_OnFacePositionCompleted.Add(value);
        remove => s_OnFacePositionCompleted.Remove(value);
    }

    /// <summary>The current feature's drag amount, 0 to 100.</summary>
    private static readonly RunEvent<Action<float>> s_OnGestureChanged = new(delegate { });

    public static event Action<float>? OnGestureChanged
    {
        add => s_OnGestureChanged.Add(value);
        remove => s_OnGestureChanged.Remove(value);
    }

    public SceneObject m_Base = null!;

    public static void RaiseOnFacePositionInit(Transform i_Marker) => s_OnFacePositionInit.Raise(i_Marker);

    /// <summary>The feature counts for the day: the day flow sits below the minigames and does not listen to them, so the comfort is given here.</summary>
    public static void RaiseOnFacePositionCompleted()
    {
        if (!ComfortMeter.IsInstanceNull)
        {
            ComfortMeter.Instance.UpdateComfort(FeatureComfort);
        }
        s_OnFacePositionCompleted.Raise();
    }

    public static void RaiseOnGestureChanged(float i_Amount) => s_OnGestureChanged.Raise(i_Amount);

    public override void ActivateMiniGame()
    {
        base.ActivateMiniGame();
        m_Base.SetActive(true);
    }

    public override void CompleteMiniGame()
    {
        base.CompleteMiniGame();
        m_Base.SetActive(false);
    }

    protected override void OnEnable() => GameManagerBase.OnGameReset += m_OnGameResetHandler ??= onGameReset;

    protected override void OnDisable() => GameManagerBase.OnGameReset -= m_OnGameResetHandler;

    /// <summary>
    /// A reset mid-play switches the face off, so the next time it is played it starts crying
    /// afresh, and no half-mended face waits in the room meanwhile.
    /// </summary>
    private void onGameReset() => CompleteMiniGame();
}
