/*
 * Builds the rate-us popup on a canvas of its own and wires its controls into the RateUsPopUp
 * component, which Add fills field by field. The visible contents hang under a root object that is
 * switched off at the end, while the component sits on the canvas above it. Add finishes by
 * creating the InteractionManager that holds the reference to the popup.
 */
using System.Numerics;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Content;

/// <summary>The rate-us popup on its own canvas: five stars, then Later, No and Rate; closed until offered.</summary>
public static class RateUsSceneBuilder
{
    public const string CanvasName = "Rate Us Canvas";

    /// <summary>Above the menus it appears over, below the house spots.</summary>
    public const int SortOrder = 300;

    private const float k_StarSize = 120f;
    private const float k_StarSpacing = 140f;

    public static void Add(SceneObject i_Managers)
    {
        Scene scene = i_Managers.Scene;
        SceneObject canvas = scene.CreateUIObject(CanvasName);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        SceneObject root = scene.CreateUIObject("Rate Us", canvas.Transform);
        root.RectTransform.Stretch();
        AddDim(root);
        SceneObject panel = AddPanel(root, new Vector2(900f, 820f));
        AddLabel(panel, "Title", "Enjoying Baby Days?", 80f, Ink, Top(-90f), new Vector2(820f, 120f));
        AddLabel(panel, "Subtitle", "Tap a star to rate us", 52f, Ink, Top(-210f), new Vector2(820f, 80f));

        RateUsPopUp popup = canvas.AddComponent<RateUsPopUp>();
        // The strip is one spacing wide per star, which leaves 10 units free beyond the outer star
        // at each end.
        SceneObject stars = AddRect(panel, "Stars", Middle(0f, 40f), new Vector2(k_StarSpacing * RateUsPopUp.StarCount, k_StarSize));
        popup.Stars = new Image[RateUsPopUp.StarCount];
        popup.StarsButtons = new Button[RateUsPopUp.StarCount];
        for (int i = 0; i < RateUsPopUp.StarCount; i++)
        {
            // Centres the row for odd and even counts alike: with five stars, x runs -280, -140,
            // 0, 140, 280. Dividing by 2f keeps the half step that integer division would drop.
            float x = (i - ((RateUsPopUp.StarCount - 1) / 2f)) * k_StarSpacing;
            SceneObject star = AddRect(stars, RateUsPopUp.StarName + (i + 1), Middle(x, 0f), new Vector2(k_StarSize, k_StarSize));
            popup.Stars[i] = AddImage(star, popup.StarOff, ImageShape.Star);
            popup.StarsButtons[i] = star.AddComponent<Button>();
        }
        popup.ButtonLater = AddAnswer(panel, RateUsPopUp.ButtonLaterName, "LATER", Sky, -280f);
        popup.ButtonNo = AddAnswer(panel, RateUsPopUp.ButtonNoName, "NO", Grey, 0f);
        popup.ButtonYes = AddAnswer(panel, RateUsPopUp.ButtonYesName, "RATE", Pink, 280f);
        popup.CanvasRoot = root;
        // Only the root is hidden, so the canvas and the popup component on it stay active.
        root.SetActive(false);

        scene.CreateObject(nameof(InteractionManager), i_Managers.Transform).AddComponent<InteractionManager>().RateUsPopup = popup;
    }

    private static Button AddAnswer(SceneObject i_Panel, string i_Name, string i_Label, Color i_Color, float i_X)
    {
        var size = new Vector2(240f, 130f);
        SceneObject button = AddRect(i_Panel, i_Name, new Spot(new Vector2(0.5f, 0f), new Vector2(i_X, 90f)), size);
        // Half the height as radius gives 65, which rounds the short ends fully into a pill.
        AddImage(button, i_Color, ImageShape.RoundedRectangle).CornerRadius = size.Y / 2f;
        AddLabel(button, "Label", i_Label, 54f, White, Middle(0f, 0f), size);
        return button.AddComponent<Button>();
    }
}
