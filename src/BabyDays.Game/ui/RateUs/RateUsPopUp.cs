/*
 * Decides whether a rating request is due, shows or hides its canvas, and handles the star, Later,
 * No and Yes buttons. The level check reads the configuration and two stored preferences, the
 * levels already offered and a permission flag, and records the level before showing. A star tap
 * repaints the row, and those colours are the only record of the rating, which Yes reads back.
 * Listeners are attached on enable and dropped on disable.
 */
using System.Globalization;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Prefs;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>
/// Asks for a star rating on the configured levels, once per level number and never again after a
/// Yes or a No. Five stars and Yes open the game's store page.
/// </summary>
public class RateUsPopUp : Behaviour
{
    public const string ButtonLaterName = "Rate Later Button";
    public const string ButtonNoName = "Rate No Button";
    public const string ButtonYesName = "Rate Yes Button";
    public const string StarName = "Star ";
    public const int StarCount = 5;
    public const string LevelsBlackListKey = "RateUsLevelsBlackList";
    public const string IsAllowedToShowKey = "IsAllowedToShow";

    public Button ButtonLater = null!;
    public Button ButtonNo = null!;
    public Button ButtonYes = null!;
    public SceneObject CanvasRoot = null!;
    public bool StarsOnByDefault;
    public Image[] Stars = [];
    public Button[] StarsButtons = [];
    public Color StarOn = Color.FromHex("#FFD45C");
    public Color StarOff = Color.FromHex("#CFC8D8");

    private bool m_IsShownRateUs;

    public int NumberOfStars => Array.FindAll(Stars, star => star.Color == StarOn).Length;

    /// <summary>
    /// Passes when no star has the off colour, while the count above needs the exact on colour, so
    /// a star painted any third colour counts here but not there.
    /// </summary>
    public bool IsFiveStars => Stars.Length > 0 && Array.TrueForAll(Stars, star => star.Color != StarOff);

    public bool IsShown => CanvasRoot.ActiveSelf;

    private static IPreferenceStore Prefs => GameContext.Current.Prefs;

    private static RateUsVariablesEditor Settings => GameConfig.Instance.RateUs;

    /// <summary>Asked by the analytics service with its level number as a level loads or completes.</summary>
    public bool TryShowRateUsOnSpecificLevel(int i_LevelId, ePopupMode i_PopupMode)
    {
        m_IsShownRateUs = false;
        // "_12_", written on the stack: every level's load and end asks, and a string only goes into the store when the popup shows.
        Span<char> entry = stackalloc char[13];
        // The underscores at both ends stop level 1 from matching inside "_12_". Thirteen
        // characters hold the longest int, eleven with its sign, plus the two marks.
        entry[0] = '_';
        i_LevelId.TryFormat(entry[1..], out int digits, default, CultureInfo.InvariantCulture);
        entry[digits + 1] = '_';
        entry = entry[..(digits + 2)];
        string offered = Prefs.GetString(LevelsBlackListKey, string.Empty);
        if (RateUsVariablesEditor.IsRateUsEnabled && i_PopupMode == Settings.RateUsPopupMode && Settings.RateUsLevels.Contains(i_LevelId)
            && !offered.AsSpan().Contains(entry, StringComparison.Ordinal) && Prefs.GetInt(IsAllowedToShowKey, 1) == 1)
        {
            // Stored before the answer is known, so Later also uses up this level. Entries are
            // simply joined: level 3 then 12 gives "_3__12_".
            Prefs.SetString(LevelsBlackListKey, string.Concat(offered, entry));
            ShowRateUs();
            m_IsShownRateUs = true;
        }
        return m_IsShownRateUs;
    }

    /// <summary>
    /// Skips the level, mode and permission checks and records nothing; those belong to the
    /// level-based method.
    /// </summary>
    public void ShowRateUs() => CanvasRoot.SetActive(true);

    public void CloseRateUs() => CanvasRoot.SetActive(false);

    public void StarButtonOnClick(Button i_Button)
    {
        ButtonYes.Interactable = true;
        // The rating is the star's position among its siblings, so the stars must be their
        // parent's first children, in the order of the array. Tapping the third gives 2 and lights
        // indexes 0 to 2.
        int picked = i_Button.Transform.GetSiblingIndex();
        for (int i = 0; i < Stars.Length; i++)
        {
            Stars[i].Color = i <= picked ? StarOn : StarOff;
        }
    }

    public void ButtonLaterOnClick()
    {
        Analytics?.LogRateUsEvent("Later");
        CloseRateUs();
    }

    public void ButtonNoOnClick()
    {
        Prefs.SetInt(IsAllowedToShowKey, 0);
        Analytics?.LogRateUsEvent("No");
        CloseRateUs();
    }

    public void ButtonYesOnClick()
    {
        Prefs.SetInt(IsAllowedToShowKey, 0);
        Analytics?.LogRateUsEvent("Yes", NumberOfStars);
        // Fewer stars are only logged, yet the flag above still ends further level-based requests.
        if (IsFiveStars)
        {
            Utils.OpenUrlStore(Settings.GooglePlayId, null);
        }
        CloseRateUs();
    }

    protected override void OnEnable()
    {
        ButtonLater.OnClick.AddListener(ButtonLaterOnClick);
        ButtonNo.OnClick.AddListener(ButtonNoOnClick);
        ButtonYes.OnClick.AddListener(ButtonYesOnClick);
        ButtonYes.Interactable = StarsOnByDefault;
        foreach (Button star in StarsButtons)
        {
            // Each lambda holds its own star and no reference to it is kept, so disabling has to
            // clear the star's whole listener list.
            star.OnClick.AddListener(() => StarButtonOnClick(star));
        }
    }

    protected override void OnDisable()
    {
        ButtonLater.OnClick.RemoveListener(ButtonLaterOnClick);
        ButtonNo.OnClick.RemoveListener(ButtonNoOnClick);
        ButtonYes.OnClick.RemoveListener(ButtonYesOnClick);
        foreach (Button star in StarsButtons)
        {
            star.OnClick.RemoveAllListeners();
        }
    }

    private static AnalyticsManager? Analytics => AnalyticsManager.IsInstanceNull ? null : AnalyticsManager.Instance;
}
