/*
 * Builds the scene that the button tests act on, inside a game that is already running. AddButton
 * loads a canvas, a centred button with its child graphics and, if asked, a module badge, then
 * returns the button without calling Setup on it. AddCanvas and AddRect are the building blocks,
 * which ToggleTests also uses for its own layout.
 */
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Buttons;

/// <summary>A screen canvas in the running game with one button on it: a main image, a secondary icon and a label.</summary>
internal static class ButtonStage
{
    public const string ButtonName = "Test Button";
    /// <summary>
    /// Neither this nor the label colour is white, so a test can tell a colour multiplied by the
    /// disabled colour from one replaced by it.
    /// </summary>
    public static readonly Color IconColor = new(1f, 0.5f, 0.25f);
    public static readonly Color LabelColor = new(0.2f, 0.4f, 0.6f);

    public const string ModuleName = "Badge";
    public static readonly Color ModuleColor = new(0.5f, 1f, 0.5f);

    /// <param name="i_WithModule">Adds a colour-multiply module graphic, <see cref="ModuleName"/>.</param>
    public static T AddButton<T>(GameRunner i_Game, bool i_WithModule = false) where T : ExtendedButton, new()
    {
        // Set inside the Load callback, so the return value relies on Load having run the callback
        // before it returns.
        T button = null!;
        i_Game.Scene.Load(scene =>
        {
            SceneObject root = AddCanvas(scene);
            SceneObject buttonObject = AddRect(scene, ButtonName, root, new Vector2(300f, 120f));
            buttonObject.AddComponent<Image>();
            SceneObject icon = AddRect(scene, "Icon", buttonObject, new Vector2(60f, 60f));
            icon.AddComponent<Image>().Color = IconColor;
            // The children sit centred over the button, so only the main image is left to catch
            // the pointer.
            icon.GetComponent<Image>()!.RaycastTarget = false;
            SceneObject label = AddRect(scene, "Label", buttonObject, new Vector2(200f, 60f));
            Text text = label.AddComponent<Text>();
            text.Color = LabelColor;
            text.RaycastTarget = false;
            if (i_WithModule)
            {
                SceneObject badge = AddRect(scene, ModuleName, buttonObject, new Vector2(40f, 40f));
                Image badgeImage = badge.AddComponent<Image>();
                badgeImage.Color = ModuleColor;
                badgeImage.RaycastTarget = false;
                badge.AddComponent<ExtendedButtonModuleBehaviour>();
            }
            // Added after the images, label and badge, so they are already in place for whatever
            // the button looks up.
            button = buttonObject.AddComponent<T>();
        });
        return button;
    }

    /// <summary>A screen canvas; the game scene already routes the pointer to it.</summary>
    public static SceneObject AddCanvas(Scene i_Scene)
    {
        SceneObject root = i_Scene.CreateUIObject("Test Canvas");
        root.AddComponent<Canvas>();
        return root;
    }

    public static SceneObject AddRect(Scene i_Scene, string i_Name, SceneObject i_Parent, Vector2 i_Size)
    {
        SceneObject child = i_Scene.CreateUIObject(i_Name, i_Parent.Transform);
        RectTransform rect = child.RectTransform;
        // Both anchors meet at the parent's centre, which keeps the size independent of the
        // parent's size.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = i_Size;
        return child;
    }

    /// <summary>
    /// Writes to the running game's GameConfig, so call it after GameRunner.Start; tests can then
    /// switch a single value off again.
    /// </summary>
    public static void EnablePressFeedback()
    {
        GameConfig.Instance.Menus.ExtendedButtonCanDoScaleAnim = true;
        GameConfig.Instance.Menus.ExtendedButtonCanDoHaptics = true;
    }
}
