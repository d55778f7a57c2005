using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Two fidget toys side by side, one of them drawn each time: a tap picks one, the other goes, and
/// the picked toy fills the entertainment bar as it is played. A full bar ends the minigame.
/// </summary>
public class FidgetGames : MiniGameBase
{
    /// <summary>Seconds of real time before the tutorial hands point at the toys.</summary>
    public const float HandsDelay = 1f;

    /// <summary>Seconds of real time between a full bar and the request for the next stage.</summary>
    public const float FullBarDelay = 0.5f;

    /// <summary>The toys are ready: the first and the last toy of the array.</summary>
    private static readonly RunEvent<Action<Transform, Transform>> s_OnFidgetGameStarted = new(delegate { });

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.GameEvent? m_OnGameResetHandler;
    private Action<Vector2>? m_OnInputDownHandler;
    private Action<FidgetGame>? m_OnFidgetGameSelectedHandler;

    public static event Action<Transform, Transform>? OnFidgetGameStarted
    {
        add => s_OnFidgetGameStarted.Add(value);
        remove => s_OnFidgetGameStarted.Remove(value);
    }

    private static readonly RunEvent<Action<FidgetGame>> s_OnFidgetGameSelected = new(delegate { });

    public static event Action<FidgetGame>? OnFidgetGameSelected
    {
        add => s_OnFidgetGameSelected.Add(value);
        remove => s_OnFidgetGameSelected.Remove(value);
    }

    /// <summary>The bar's new fill, 0 to 1.</summary>
    private static readonly RunEvent<Action<float>> s_OnEntertainmentMeterIncreased = new(delegate { });

    public static event Action<float>? OnEntertainmentMeterIncreased
    {
        add => s_OnEntertainmentMeterIncreased.Add(value);
        remove => s_OnEntertainmentMeterIncreased.Remove(value);
    }

    private static readonly RunEvent<Action<Pop>> s_OnPop = new(delegate { });

    public static event Action<Pop>? OnPop
    {
        add => s_OnPop.Add(value);
        remove => s_OnPop.Remove(value);
    }

    /// <summary>Every toy; the last is the fixed second toy, the others take turns in the first place.</summary>
    public FidgetGame[] m_FidgetGames = [];
    public SceneObject m_Base = null!;
    public Material m_PopMaterial = null!;

    /// <summary>The popped bubbles' flat dimples, a shade deeper than the bubbles.</summary>
    public Material m_DimpleMaterial = null!;

    /// <summary>Only the toys and their bubbles sit on this layer, so a tap's ray sees nothing else.</summary>
    public LayerMask m_Layer;

    private static readonly Color s_DimpleShade = new(0.8f, 0.8f, 0.8f);

    private Action? m_RaiseStarted;
    private Action? m_NextStage;

    public FidgetGame FirstToy => m_FidgetGames[0];

    public FidgetGame LastToy => m_FidgetGames[^1];

    public static void RaiseOnFidgetGameSelected(FidgetGame i_Game) => s_OnFidgetGameSelected.Raise(i_Game);

    public static void RaiseOnEntertainmentMeterIncreased(float i_Fill) => s_OnEntertainmentMeterIncreased.Raise(i_Fill);

    public static void RaiseOnPop(Pop i_Pop) => s_OnPop.Raise(i_Pop);

    /// <summary>The picked toy is full: the minigame ends a moment later, with one comfort step.</summary>
    public void RequestNextStage() => Scene.Tweens.DelayedCall(FullBarDelay, m_NextStage ??= nextStage);

    public override void ActivateMiniGame()
    {
        base.ActivateMiniGame();
        Scene.Tweens.DelayedCall(HandsDelay, m_RaiseStarted ??= raiseStarted);
        m_Base.SetActive(true);
        resetToys();
    }

    public override void CompleteMiniGame()
    {
        base.CompleteMiniGame();
        m_Base.SetActive(false);
    }

    protected override void OnEnable()
    {
        List<Color> colors = Config.PopColors;
        m_PopMaterial.Color = colors[Chance.Next(colors.Count)];
        m_DimpleMaterial.Color = m_PopMaterial.Color * s_DimpleShade;
        OnFidgetGameSelected += m_OnFidgetGameSelectedHandler ??= onFidgetGameSelected;
        InputManager.OnInputDown += m_OnInputDownHandler ??= onInputDown;
        GameManagerBase.OnGameReset += m_OnGameResetHandler ??= onGameReset;
    }

    protected override void OnDisable()
    {
        OnFidgetGameSelected -= m_OnFidgetGameSelectedHandler;
        InputManager.OnInputDown -= m_OnInputDownHandler;
        GameManagerBase.OnGameReset -= m_OnGameResetHandler;
    }

    private static Random Chance => GameContext.Current.Random;

    private static FidgeGamesVariables Config => GameConfig.Instance.MiniGames.FidgetGames;

    /// <summary>Every toy back at rest, then one of the alternatives and the fixed toy left on.</summary>
    private void resetToys()
    {
        foreach (FidgetGame toy in m_FidgetGames)
        {
            toy.SceneObject.SetActive(false);
            toy.SceneObject.SetActive(true);
        }
        // With a single toy there are no alternatives: it is the first toy and the last, and stays on.
        int alternatives = m_FidgetGames.Length - 1;
        int chosen = Chance.Next(alternatives);
        for (int i = 0; i < alternatives; i++)
        {
            m_FidgetGames[i].SceneObject.SetActive(i == chosen);
        }
    }

    private void raiseStarted() => s_OnFidgetGameStarted.Raise(FirstToy.Transform, LastToy.Transform);

    private void onFidgetGameSelected(FidgetGame i_Picked)
    {
        foreach (FidgetGame toy in m_FidgetGames)
        {
            toy.SceneObject.SetActive(toy == i_Picked);
        }
    }

    /// <summary>A tap on a toy not yet picked picks it, even over one of its bubbles; a tap on a bubble of the picked board pops it.</summary>
    private void onInputDown(Vector2 i_Pointer)
    {
        if (Camera.FindMain(Scene) is not { } camera || !Scene.Physics.Raycast(camera.ScreenPointToRay(i_Pointer), out RaycastHit hit, float.PositiveInfinity, m_Layer))
        {
            return;
        }
        FidgetGame? toy = hit.Collider.GetComponentInParent<FidgetGame>();
        if (toy is null)
        {
            return;
        }
        if (!toy.IsActive)
        {
            toy.Pick();
        }
        else if (hit.Collider.GetComponent<Pop>() is { } pop)
        {
            pop.Press();
        }
    }

    /// <summary>A reset mid-play leaves no toy standing in the room for the next day.</summary>
    private void onGameReset() => CompleteMiniGame();

    private static void nextStage() => LevelManager.Instance.NextStage(true);
}
