using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Input;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.DevTools;

/// <summary>
/// The developer actions on the desktop's function keys, and F1's list of them. The dispatcher
/// itself ignores every key in a build without debug mode; the help stays hidden there too.
/// </summary>
public class DebugShortcutKeys : Behaviour
{
    public const Key HelpKey = Key.F1;

    /// <summary>F11 is the window's full-screen key and F12 the overlay's, so neither is bound here.</summary>
    public static readonly (Key Key, string Action)[] Bindings =
    [
        (Key.F2, ShortcutsActions.LevelComplete),
        (Key.F3, ShortcutsActions.LevelFailedWithRevive),
        (Key.F4, ShortcutsActions.LevelFailed),
        (Key.F5, ShortcutsActions.PrevLevel),
        (Key.F6, ShortcutsActions.NextLevel),
        (Key.F7, ShortcutsActions.ResetLevel),
        (Key.F8, ShortcutsActions.ResetGame),
        (Key.F9, ShortcutsActions.ToggleGameLoopButtons),
        (Key.F10, ShortcutsActions.ToggleGDPRScreen),
    ];

    public SceneObject m_HelpPanel = null!;
    public Text m_HelpText = null!;

    /// <summary>The help's lines: one per binding, then the help and overlay keys.</summary>
    public static string HelpText()
    {
        var lines = new List<string>(Bindings.Length + 2) { $"{HelpKey}  this help" };
        foreach ((Key key, string action) in Bindings)
        {
            lines.Add($"{key}  {action}");
        }
        lines.Add($"{DevOverlay.ToggleKey}  developer overlay");
        return string.Join('\n', lines);
    }

    protected override void Start() => m_HelpText.Content = HelpText();

    protected override void Update()
    {
        if (!GameConfig.Instance.Debug.DebugMode)
        {
            return;
        }
        KeyboardInput keyboard = Scene.Keyboard;
        if (keyboard.WentDown(HelpKey))
        {
            m_HelpPanel.SetActive(!m_HelpPanel.ActiveSelf);
        }
        foreach ((Key key, string action) in Bindings)
        {
            if (keyboard.WentDown(key))
            {
                ShortcutsManager.Instance.TriggerShortcut(action);
            }
        }
    }
}
