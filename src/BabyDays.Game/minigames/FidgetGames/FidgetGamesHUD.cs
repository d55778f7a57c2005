/*
 * Shows the hints and progress of the fidget minigame, driven by three static events of
 * FidgetGames. Enabling resets the screen to an empty, hidden bar and hidden hands, then
 * subscribes; disabling unsubscribes. The started event places a bobbing hand at each toy, the
 * selected event swaps the hands for the bar, and each meter event sets the bar's fill. SetRef has
 * to find the objects laid out by FidgetGamesHudBuilder before any of this can run.
 */
using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;

namespace BabyDays.Game.Minigames;

/// <summary>The fidget screen: hands pointing at the two toys until one is picked, then the entertainment bar.</summary>
public class FidgetGamesHUD : MinigameScreenBase
{
    /// <summary>
    /// The builder gives its objects these same names and SetRef searches by them, so a name used
    /// on one side only makes child throw.
    /// </summary>
    public const string EntertainmentBarName = "Entertainment Bar";
    public const string EntertainmentFillName = "Entertainment Fill";
    public const string TutorialHand1Name = "Tutorial Hand 1";
    public const string TutorialHand2Name = "Tutorial Hand 2";

    /// <summary>How far the hands bob down from their toy and back, in canvas units, and how long one way takes.</summary>
    private const float k_BobDistance = 28f;
    private const float k_BobSeconds = 0.45f;

    public RectTransform m_EntertainmentBar = null!;
    public Image m_EntertainmentFill = null!;
    public RectTransform m_TutorialHand1 = null!;
    public RectTransform m_TutorialHand2 = null!;

    private bool m_IsGameSelected;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<float>? m_OnEntertainmentMeterIncreasedHandler;
    private Action<FidgetGame>? m_OnFidgetGameSelectedHandler;
    private Action<Transform, Transform>? m_OnFidgetGameStartedHandler;

    public bool IsGameSelected => m_IsGameSelected;

    protected override void SetRef()
    {
        base.SetRef();
        m_EntertainmentBar = child(EntertainmentBarName).RectTransform;
        m_EntertainmentFill = child(EntertainmentFillName).GetComponent<Image>()!;
        m_TutorialHand1 = child(TutorialHand1Name).RectTransform;
        m_TutorialHand2 = child(TutorialHand2Name).RectTransform;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_EntertainmentFill.FillAmount = 0f;
        m_IsGameSelected = false;
        m_EntertainmentBar.SceneObject.SetActive(false);
        showHands(false);
        // The delegate is kept in a field so that OnDisable removes the same instance; the events
        // are static and would otherwise go on calling a disabled screen.
        FidgetGames.OnFidgetGameStarted += m_OnFidgetGameStartedHandler ??= onFidgetGameStarted;
        FidgetGames.OnFidgetGameSelected += m_OnFidgetGameSelectedHandler ??= onFidgetGameSelected;
        FidgetGames.OnEntertainmentMeterIncreased += m_OnEntertainmentMeterIncreasedHandler ??= onEntertainmentMeterIncreased;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_EntertainmentBar.SceneObject.SetActive(false);
        FidgetGames.OnFidgetGameStarted -= m_OnFidgetGameStartedHandler;
        FidgetGames.OnFidgetGameSelected -= m_OnFidgetGameSelectedHandler;
        FidgetGames.OnEntertainmentMeterIncreased -= m_OnEntertainmentMeterIncreasedHandler;
    }

    private void onFidgetGameStarted(Transform i_First, Transform i_Second)
    {
        // Once a toy is picked, a late start event must not bring the hands back over the bar.
        if (m_IsGameSelected)
        {
            return;
        }
        ScreenPositionManager positions = ScreenPositionManager.Instance;
        m_TutorialHand1.AnchoredPosition = positions.CalculateScreenPosition(i_First);
        m_TutorialHand2.AnchoredPosition = positions.CalculateScreenPosition(i_Second);
        showHands(true);
    }

    private void onFidgetGameSelected(FidgetGame i_Toy)
    {
        m_IsGameSelected = true;
        m_EntertainmentBar.SceneObject.SetActive(true);
        showHands(false);
    }

    /// <summary>
    /// The value is the whole share, not a step: 4 of 16 bubbles gives 0.25. It can also fall, as
    /// when the spinner is dragged against its turn.
    /// </summary>
    private void onEntertainmentMeterIncreased(float i_Fill) => m_EntertainmentFill.FillAmount = i_Fill;

    private void showHands(bool i_IsShown)
    {
        foreach (RectTransform hand in (ReadOnlySpan<RectTransform>)[m_TutorialHand1, m_TutorialHand2])
        {
            hand.SceneObject.SetActive(i_IsShown);
            // The art is the hand's one child: it bobs, the hand itself stays on its toy.
            RectTransform art = (RectTransform)hand.GetChild(0);
            // The bob loops without end, so it is stopped before the art is put back at rest; a
            // running tween would keep moving it, and a second show would stack another.
            Scene.Tweens.KillTarget(art);
            art.AnchoredPosition = FidgetGamesHudBuilder.HandArtRest;
            if (i_IsShown)
            {
                // From a rest height of -91.18 the art sinks to -119.18 and returns, 0.9 s for the
                // round trip. SetTarget ties the tween to the art, which is how KillTarget finds
                // it.
                art.TweenAnchoredPosition(FidgetGamesHudBuilder.HandArtRest - new Vector2(0f, k_BobDistance), k_BobSeconds)
                    .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(art);
            }
        }
    }

    private SceneObject child(string i_Name) =>
        Transform.FindDeepChild(i_Name)?.SceneObject ?? throw new InvalidOperationException($"the fidget screen has no '{i_Name}'");
}
