/*
 * Builds the tickle meter under the HUD's object. The Slider has to sit on the object named
 * MeterName, because TickleGameHUD.SetRef finds it by that name and then sets its range and value
 * itself.
 */
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Minigames;

/// <summary>The tickle screen: a rounded meter low on the screen, filling pink from the left, with a heart at its start.</summary>
public static class TickleHudSceneBuilder
{
    public const string PlateName = "Tickle Plate";

    private static readonly Vector2 s_MeterSize = new(720f, 64f);
    private const float k_HeartSize = 130f;

    private static readonly Color s_Track = Color.FromHex("#FFE3EC");
    private static readonly Color s_Fill = Color.FromHex("#FF8FB1");

    public static TickleGameHUD Add(TickleGameHUD i_Hud)
    {
        // 930 by 134: the heart's 130 just fits the height.
        SceneObject plate = AddRect(i_Hud.SceneObject, PlateName, Bottom(230f), s_MeterSize + new Vector2(k_HeartSize + 80f, 70f));
        AddDecoration(plate, Paper.WithAlpha(0.9f), ImageShape.RoundedRectangle).CornerRadius = 60f;
        // Moved right by 45.5 to make room for the heart, so the meter runs from -314.5 to 405.5.
        SceneObject meter = AddRect(plate, TickleGameHUD.MeterName, Middle(k_HeartSize * 0.35f, 0f), s_MeterSize);
        AddDecoration(meter, s_Track, ImageShape.RoundedRectangle).CornerRadius = s_MeterSize.Y / 2f;
        SceneObject fillArea = i_Hud.Scene.CreateUIObject("Fill", meter.Transform);
        fillArea.RectTransform.Stretch();
        Image fill = AddDecoration(fillArea, s_Fill, ImageShape.RoundedRectangle);
        fill.CornerRadius = s_MeterSize.Y / 2f;
        fill.FillMethod = FillMethod.Horizontal;
        meter.AddComponent<Slider>().Fill = fill;
        // Its middle is at -425 + 30 = -395, so it ends at -330, 15.5 short of the meter.
        AddIcon(plate, "Heart", ImageShape.Heart, s_Fill, Middle(-(s_MeterSize.X + k_HeartSize) * 0.5f + 30f, 0f), new Vector2(k_HeartSize));
        return i_Hud;
    }
}
