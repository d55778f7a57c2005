using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Menus;

/// <summary>Looks at the screens of a running game by their class and part names.</summary>
internal static class MenuRun
{
    public static MenuManagerBase Manager => MenuManagerBase.Instance;

    public static T Screen<T>() where T : MenuScreenBase => Manager.GetMenuScreen<T>()!;

    public static SceneObject Part<T>(string i_Name) where T : MenuScreenBase => Screen<T>().Transform.FindDeepChild(i_Name)!.SceneObject;

    public static string Label<T>(string i_Name) where T : MenuScreenBase => Part<T>(i_Name).GetComponent<Text>()!.Content;

    /// <summary>On screen and drawn whole, whether or not it counts as opened.</summary>
    public static bool IsShown<T>() where T : MenuScreenBase =>
        Screen<T>().SceneObject.ActiveSelf && Part<T>(MenuScreenBase.CanvasGroupName).GetComponent<CanvasGroup>()!.Alpha == 1f;
}
