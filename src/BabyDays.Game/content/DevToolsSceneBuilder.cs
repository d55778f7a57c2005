using System.Numerics;
using BabyDays.Game.DevTools;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Content;

/// <summary>
/// The developer tools on a canvas above everything: the overlay down the left, the game-loop
/// row down the right, their switches in the bottom corners, and the function keys' help. Built
/// only when debug mode holds (a development build with the switch on): a player's game has none of it.
/// </summary>
public static class DevToolsSceneBuilder
{
    public const string CanvasName = "DevTools Canvas";
    public const string OverlayPanelName = "DevOverlay Panel";
    public const string SummaryName = "DevOverlay Summary";
    public const string GraphName = "DevOverlay Graph";
    public const string ButtonsParentName = "GameLoop Buttons";
    public const string SwitchButtonName = "GameLoop Switch";
    public const string HideButtonName = "GameLoop Hide";
    public const string HelpPanelName = "Shortcut Help";

    /// <summary>Not the menus' "Label": a search for theirs must never land on a tool's.</summary>
    public const string LabelName = "DevTools Label";

    // Above the save notice: a developer must see the tools whatever the game shows.
    private const int k_SortOrder = 1100;

    private const int k_GraphColumns = 60;
    private const float k_ColumnWidth = 8f;
    private const float k_GraphHeight = 120f;

    private static readonly Color s_Backdrop = Color.FromHex("#1E1730E0");
    private static readonly Color s_LogicBar = Color.FromHex("#7BD3A1");
    private static readonly Color s_DrawBar = Color.FromHex("#8EC9FF");
    private static readonly Color s_WaitBar = Color.FromHex("#CFC8D8A0");

    // Under the coin counter, clear of the level title: 640 wide leaves the middle of the room visible.
    private static readonly Vector2 s_OverlaySize = new(640f, 1020f);
    private static readonly Vector2 s_RowButtonSize = new(330f, 76f);
    private static readonly Vector2 s_CornerButtonSize = new(220f, 70f);

    private static readonly eGameLoopDebugType[] s_RowTypes = Enum.GetValues<eGameLoopDebugType>();

    public static void Add(Scene i_Scene)
    {
        if (!GameConfig.Instance.Debug.DebugMode)
        {
            return;
        }
        SceneObject canvas = i_Scene.CreateUIObject(CanvasName);
        canvas.AddComponent<Canvas>().SortOrder = k_SortOrder;
        AddOverlay(canvas);
        AddGameLoopButtons(canvas);
        AddHelp(canvas);
    }

    private static void AddOverlay(SceneObject i_Canvas)
    {
        SceneObject panel = AddRect(i_Canvas, OverlayPanelName, new Spot(new Vector2(0f, 1f), new Vector2(16f, -150f)), s_OverlaySize);
        panel.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        AddDecoration(panel, s_Backdrop, ImageShape.RoundedRectangle).CornerRadius = 24f;
        DevOverlay overlay = i_Canvas.AddComponent<DevOverlay>();
        overlay.m_Panel = panel;
        overlay.m_Summary = AddBlock(panel, SummaryName, -16f, 190f, 26f);
        overlay.m_GraphHeight = k_GraphHeight;
        overlay.m_Bars = AddGraph(panel, -216f);
        overlay.m_Preferences = AddBlock(panel, "DevOverlay Preferences", -356f, 470f, 24f);
        overlay.m_Log = AddBlock(panel, "DevOverlay Log", -836f, 170f, 22f);
        panel.SetActive(GameConfig.Instance.Debug.ShowFPSCounter);
    }

    /// <summary>A left-aligned block of text across the panel, <paramref name="i_Top"/> below its top edge.</summary>
    private static Text AddBlock(SceneObject i_Panel, string i_Name, float i_Top, float i_Height, float i_FontSize)
    {
        Text text = AddLabel(i_Panel, i_Name, "", i_FontSize, White, new Spot(new Vector2(0f, 1f), new Vector2(20f, i_Top)), new Vector2(s_OverlaySize.X - 40f, i_Height));
        text.Alignment = TextAnchor.UpperLeft;
        return text;
    }

    private static RectTransform[] AddGraph(SceneObject i_Panel, float i_Top)
    {
        SceneObject graph = AddRect(i_Panel, GraphName, new Spot(new Vector2(0f, 1f), new Vector2(20f, i_Top)), new Vector2(k_GraphColumns * k_ColumnWidth, k_GraphHeight));
        AddDecoration(graph, Ink.WithAlpha(0.6f), ImageShape.Rectangle);
        var bars = new RectTransform[k_GraphColumns * 3];
        Color[] colors = [s_LogicBar, s_DrawBar, s_WaitBar];
        for (int column = 0; column < k_GraphColumns; column++)
        {
            for (int part = 0; part < 3; part++)
            {
                SceneObject bar = AddRect(graph, "Bar", new Spot(Vector2.Zero, new Vector2(column * k_ColumnWidth, 0f)), new Vector2(k_ColumnWidth - 1f, 0f));
                AddDecoration(bar, colors[part], ImageShape.Rectangle);
                bars[(column * 3) + part] = bar.RectTransform;
            }
        }
        return bars;
    }

    private static void AddGameLoopButtons(SceneObject i_Canvas)
    {
        GameLoopDebugButtonManager manager = i_Canvas.AddComponent<GameLoopDebugButtonManager>();
        SceneObject row = AddRect(i_Canvas, ButtonsParentName, TopRight(-16f, -240f), new Vector2(s_RowButtonSize.X, s_RowTypes.Length * (s_RowButtonSize.Y + 12f)));
        for (int i = 0; i < s_RowTypes.Length; i++)
        {
            SceneObject button = AddButton<ExtendedButton>(row, s_RowTypes[i].ToString(), s_RowTypes[i].ToString(), Sky, Top(-i * (s_RowButtonSize.Y + 12f)), s_RowButtonSize, LabelName);
            GameLoopDebugButton debug = button.AddComponent<GameLoopDebugButton>();
            debug.m_Type = s_RowTypes[i];
            debug.SetRefs();
        }
        manager.ButtonsParent = row;
        // Switched on in the authored scene, so a developer who asked for the tools sees the row at once.
        manager.SetButtonsState(true);
        SceneObject toggle = AddButton<ExtendedButton>(i_Canvas, SwitchButtonName, GameLoopDebugButtonManager.HideLabel, Ink, new Spot(new Vector2(1f, 0f), new Vector2(-16f, 24f)), s_CornerButtonSize, LabelName);
        manager.SwitchButtonsState = toggle.GetComponent<ExtendedButton>()!;
        manager.SwitchButtonsStateText = toggle.GetComponentInChildren<Text>()!;
        SceneObject hide = AddButton<ExtendedButton>(i_Canvas, HideButtonName, "Hide", Grey, new Spot(new Vector2(1f, 0f), new Vector2(-252f, 24f)), s_CornerButtonSize, LabelName);
        manager.HideButton = hide.GetComponent<ExtendedButton>()!;
        // Hidden until the manager's first frame decides: nothing of it may take a tap before then.
        row.SetActive(false);
        toggle.SetActive(false);
        hide.SetActive(false);
    }

    private static void AddHelp(SceneObject i_Canvas)
    {
        SceneObject panel = AddRect(i_Canvas, HelpPanelName, Middle(0f, 0f), new Vector2(820f, 760f));
        panel.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        AddDecoration(panel, s_Backdrop, ImageShape.RoundedRectangle).CornerRadius = 32f;
        Text text = AddLabel(panel, "Shortcut Help Text", "", 34f, White, Middle(0f, 0f), new Vector2(740f, 700f));
        text.Alignment = TextAnchor.MiddleLeft;
        DebugShortcutKeys keys = i_Canvas.AddComponent<DebugShortcutKeys>();
        keys.m_HelpPanel = panel;
        keys.m_HelpText = text;
        panel.SetActive(false);
    }
}
