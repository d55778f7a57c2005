using BabyDays.Game.DayFlow;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Mending a toy: one of the broken toys is made afresh for each play, its loose pieces lie around
/// it, and the player drags each into its slot and drives in its screw. The camera follows the
/// stages: it closes in on a screw, comes back for the next piece, and shows the mended toy.
/// </summary>
public class FixToysGame : MiniGameBase
{
    /// <summary>True: a piece reached its slot and has a screw to drive; false: a screw is in (or a piece without one is placed).</summary>
    private static readonly RunEvent<Action<bool>> s_OnBrokenPieceFixed = new(delegate { });

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.GameEvent? m_OnGameResetHandler;
    private Action<Transform>? m_OnScrewStageHandler;
    private Action? m_OnDragStageHandler;
    private Action? m_OnToyFixedHandler;

    public static event Action<bool>? OnBrokenPieceFixed
    {
        add => s_OnBrokenPieceFixed.Add(value);
        remove => s_OnBrokenPieceFixed.Remove(value);
    }

    /// <summary>A screw must be driven; the argument is the screw.</summary>
    private static readonly RunEvent<Action<Transform>> s_OnScrewStage = new(delegate { });

    public static event Action<Transform>? OnScrewStage
    {
        add => s_OnScrewStage.Add(value);
        remove => s_OnScrewStage.Remove(value);
    }

    /// <summary>The next piece is to be dragged.</summary>
    private static readonly RunEvent<Action> s_OnDragStage = new(delegate { });

    public static event Action? OnDragStage
    {
        add => s_OnDragStage.Add(value);
        remove => s_OnDragStage.Remove(value);
    }

    private static readonly RunEvent<Action> s_OnToyFixed = new(delegate { });

    /// <summary>The last piece is fixed.</summary>
    public static event Action? OnToyFixed
    {
        add => s_OnToyFixed.Add(value);
        remove => s_OnToyFixed.Remove(value);
    }

    public SceneObject m_Base = null!;
    public Transform m_ToysParent = null!;
    /// <summary>The templates a toy is made from.</summary>
    public BrokenToyRecipe[] m_Toys = [];

    /// <summary>Hands the finger to the loose pieces while the minigame runs.</summary>
    public ColliderPointerRelay m_Relay = null!;

    private SceneObject? m_DummyToy;

    /// <summary>The toy made for this play, while it is played.</summary>
    public BrokenToy? Toy => m_DummyToy?.GetComponent<BrokenToy>();

    public static void RaiseOnBrokenPieceFixed(bool i_HasScrew) => s_OnBrokenPieceFixed.Raise(i_HasScrew);

    public static void RaiseOnScrewStage(Transform i_Screw) => s_OnScrewStage.Raise(i_Screw);

    public static void RaiseOnDragStage() => s_OnDragStage.Raise();

    public static void RaiseOnToyFixed() => s_OnToyFixed.Raise();

    /// <summary>Picks a template, each as likely as the others, and makes a fresh toy from it.</summary>
    public override void ActivateMiniGame()
    {
        base.ActivateMiniGame();
        IsActive = true;
        m_Base.SetActive(true);
        destroyToy();
        BrokenToyRecipe template = m_Toys[GameContext.Current.Random.Next(m_Toys.Length)];
        m_DummyToy = FixToysSceneBuilder.AddToy(m_ToysParent, template).SceneObject;
        m_DummyToy.SetActive(true);
    }

    public override void CompleteMiniGame()
    {
        base.CompleteMiniGame();
        IsActive = false;
        m_Base.SetActive(false);
        destroyToy();
    }

    /// <summary>
    /// The camera manager sits below the minigames and does not hear them, so the stage tells it
    /// which view each of its stages wants.
    /// </summary>
    protected override void OnEnable()
    {
        m_Base.SetActive(false);
        OnScrewStage += m_OnScrewStageHandler ??= onScrewStage;
        OnDragStage += m_OnDragStageHandler ??= onDragStage;
        OnToyFixed += m_OnToyFixedHandler ??= onToyFixed;
        GameManagerBase.OnGameReset += m_OnGameResetHandler ??= onGameReset;
    }

    protected override void OnDisable()
    {
        OnScrewStage -= m_OnScrewStageHandler;
        OnDragStage -= m_OnDragStageHandler;
        OnToyFixed -= m_OnToyFixedHandler;
        GameManagerBase.OnGameReset -= m_OnGameResetHandler;
    }

    /// <summary>A reset mid-repair leaves no half-mended toy for a later day: the next play makes a fresh one.</summary>
    private void onGameReset()
    {
        IsActive = false;
        m_Base.SetActive(false);
        destroyToy();
    }

    private void destroyToy()
    {
        if (m_DummyToy is not null)
        {
            Scene.Destroy(m_DummyToy);
            m_DummyToy = null;
        }
    }

    private static void onScrewStage(Transform i_Screw) => CameraManager.Instance.ShowFixToysScrew(i_Screw);

    private static void onDragStage() => CameraManager.Instance.ShowFixToysPiece();

    private static void onToyFixed() => CameraManager.Instance.ShowFixedToy();
}
