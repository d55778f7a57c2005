using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The repair screen: a hand that drags from the loose piece to its slot while a piece is to be
/// placed, and a pulsing "hold" hint while a screw is to be driven; neither once the toy is mended.
/// </summary>
public class FixToysGameHUD : MinigameScreenBase
{
    public const string DragAnchorName = "Drag Hint Anchor";
    public const string DragHandName = "Drag Hint";
    public const string TapHintName = "Hold Hint";

    // Canvas units within which two places of the piece or slot count as the same.
    private const float k_ReplaceDistance = 2f;

    public AnchorMover m_DragTutorial = null!;
    public Scaler m_TapTutorial = null!;

    private FixToysGame m_Game = null!;
    private RectTransform m_DragAnchor = null!;
    private Vector2 m_HintStart;
    private Vector2 m_HintEnd;
    private Vector2 m_LastStart;
    private Vector2 m_LastEnd;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action? m_OnDragStageHandler;
    private Action<Transform>? m_OnScrewStageHandler;
    private Action? m_OnToyFixedHandler;

    public bool IsDragHintShown => m_DragTutorial.SceneObject.ActiveSelf;

    public bool IsTapHintShown => m_TapTutorial.SceneObject.ActiveSelf;

    protected override void SetRef()
    {
        base.SetRef();
        m_DragTutorial = child(DragHandName).GetComponent<AnchorMover>()!;
        m_TapTutorial = child(TapHintName).GetComponent<Scaler>()!;
        m_DragAnchor = child(DragAnchorName).RectTransform;
        m_Game = Scene.FindObjectOfType<FixToysGame>(includeInactive: true)
            ?? throw new InvalidOperationException("the repair screen needs the repair stage");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_DragTutorial.SceneObject.SetActive(true);
        m_TapTutorial.SceneObject.SetActive(false);
        m_DragTutorial.ResetValues();
        m_DragTutorial.StartAnimation();
        FixToysGame.OnDragStage += m_OnDragStageHandler ??= onDragStage;
        FixToysGame.OnScrewStage += m_OnScrewStageHandler ??= onScrewStage;
        FixToysGame.OnToyFixed += m_OnToyFixedHandler ??= onToyFixed;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        FixToysGame.OnDragStage -= m_OnDragStageHandler;
        FixToysGame.OnScrewStage -= m_OnScrewStageHandler;
        FixToysGame.OnToyFixed -= m_OnToyFixedHandler;
    }

    /// <summary>
    /// The hand shows the way from the piece of the moment to its slot: the toy is made after the
    /// screen is up, and the view blends between stages, so the way is only known once the view
    /// holds still. It is not redrawn while the finger is down, nor while the view still moves.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!m_DragTutorial.SceneObject.ActiveSelf || InputManager.Instance.IsInputDown || m_Game.Toy?.CurrentPiece is not { } piece)
        {
            return;
        }
        ScreenPositionManager positions = ScreenPositionManager.Instance;
        Vector2 start = positions.CalculateScreenPosition(piece.BrokenPiece);
        Vector2 end = positions.CalculateScreenPosition(piece.BrokenPieceTargetPos.Transform);
        bool isStill = isNear(start, m_LastStart) && isNear(end, m_LastEnd);
        m_LastStart = start;
        m_LastEnd = end;
        if (isStill && !(isNear(start, m_HintStart) && isNear(end, m_HintEnd)))
        {
            m_HintStart = start;
            m_HintEnd = end;
            TutorialHand.PlaceAt(m_DragAnchor, start);
            m_DragTutorial.FinalPosition = new Vector3(end - start, 0f);
            m_DragTutorial.StartAnimation();
        }
    }

    private static bool isNear(Vector2 i_A, Vector2 i_B) => Vector2.DistanceSquared(i_A, i_B) <= k_ReplaceDistance * k_ReplaceDistance;

    private void onDragStage()
    {
        if (!m_DragTutorial.SceneObject.ActiveSelf)
        {
            m_DragTutorial.SceneObject.SetActive(true);
            m_TapTutorial.SceneObject.SetActive(false);
            m_DragTutorial.RestartAnimation();
        }
    }

    private void onScrewStage(Transform i_Screw)
    {
        m_DragTutorial.SceneObject.SetActive(false);
        m_TapTutorial.SceneObject.SetActive(true);
        m_TapTutorial.StartAnimation();
    }

    private void onToyFixed()
    {
        m_DragTutorial.SceneObject.SetActive(false);
        m_TapTutorial.SceneObject.SetActive(false);
    }

    private SceneObject child(string i_Name) =>
        Transform.FindDeepChild(i_Name)?.SceneObject ?? throw new InvalidOperationException($"the repair screen has no '{i_Name}'");
}
