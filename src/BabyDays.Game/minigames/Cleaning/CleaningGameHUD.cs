using System.Globalization;
using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.UI;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The tidying screen: the count of toys put away out of all of them, and a hand that shows the
/// first toy's way to the toy box until the first toy is in.
/// </summary>
public class CleaningGameHUD : MinigameScreenBase
{
    public const string TargetAmountName = "Toys Target";
    public const string CollectedAmountName = "Toys Collected";
    public const string HandAnchorName = "Tutorial Hand Anchor";
    public const string HandName = "Tutorial Hand";

    public Text m_TargetAmount = null!;
    public Text m_CollectedAmountText = null!;

    /// <summary>Moves the hand from its anchor, which is put over the first toy, to over the toy box.</summary>
    public AnchorMover m_TutorialHandMover = null!;

    private RectTransform m_HandAnchor = null!;
    private int m_CollectedAmount;
    private int m_InitialTotalAmount;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<ToyDrag>? m_OnToyCollectedHandler;
    private Action<int, Transform, Transform>? m_OnToyStageHandler;

    public int CollectedAmount => m_CollectedAmount;

    public int TotalAmount => m_InitialTotalAmount;

    public bool IsHandShown => m_TutorialHandMover.SceneObject.ActiveSelf;

    protected override void SetRef()
    {
        base.SetRef();
        m_TargetAmount = child(TargetAmountName).GetComponent<Text>()!;
        m_CollectedAmountText = child(CollectedAmountName).GetComponent<Text>()!;
        m_TutorialHandMover = child(HandName).GetComponent<AnchorMover>()!;
        m_HandAnchor = child(HandAnchorName).RectTransform;
    }

    /// <summary>The hand waits hidden for the toys to be ready, so a screen shown again never points at last time's toy.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        m_TutorialHandMover.SceneObject.SetActive(false);
        CleaningGame.OnToyStage += m_OnToyStageHandler ??= onToyStage;
        CleaningGame.OnToyCollected += m_OnToyCollectedHandler ??= onToyCollected;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CleaningGame.OnToyStage -= m_OnToyStageHandler;
        CleaningGame.OnToyCollected -= m_OnToyCollectedHandler;
    }

    private void onToyStage(int i_Count, Transform i_FirstToy, Transform i_ToyBox)
    {
        m_CollectedAmount = 0;
        m_InitialTotalAmount = i_Count;
        showTarget(i_Count);
        m_CollectedAmountText.SetNumber(0);
        ScreenPositionManager positions = ScreenPositionManager.Instance;
        Vector2 start = positions.CalculateScreenPosition(i_FirstToy);
        Vector2 end = positions.CalculateScreenPosition(i_ToyBox);
        TutorialHand.PlaceAt(m_HandAnchor, start);
        m_TutorialHandMover.FinalPosition = new Vector3(end - start, 0f);
        m_TutorialHandMover.SceneObject.SetActive(true);
        m_TutorialHandMover.StartAnimation();
    }

    /// <summary>"/5", written into the label's own buffer.</summary>
    private void showTarget(int i_Count)
    {
        Span<char> target = stackalloc char[12];
        target[0] = '/';
        i_Count.TryFormat(target[1..], out int digits, default, CultureInfo.InvariantCulture);
        m_TargetAmount.SetCharacters(target[..(1 + digits)]);
    }

    private void onToyCollected(ToyDrag i_Toy)
    {
        m_TutorialHandMover.SceneObject.SetActive(false);
        m_CollectedAmount++;
        m_CollectedAmountText.SetNumber(m_CollectedAmount);
    }

    private SceneObject child(string i_Name) =>
        Transform.FindDeepChild(i_Name)?.SceneObject ?? throw new InvalidOperationException($"the tidying screen has no '{i_Name}'");
}
