using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Minigames;

/// <summary>The walk's screen: a mood meter under the comfort bar, a rain cloud at its low end and a sun at its top, with a mark at every threshold.</summary>
public static class WalkHudSceneBuilder
{
    private const float k_Width = 640f;
    private const float k_Height = 44f;

    private static readonly Color s_Track = Color.FromHex("#FFFFFFB8");
    private static readonly Color s_Fill = Color.FromHex("#7BD3A1");
    private static readonly Color s_Mark = Color.FromHex("#5B4A6B80");
    private static readonly Color s_Cloud = Color.FromHex("#9A96AA");

    public static WalkGameHUD Add(WalkGameHUD i_Hud)
    {
        SceneObject screen = i_Hud.SceneObject;
        SceneObject plate = AddRect(screen, "Mood Plate", Top(-330f), new Vector2(k_Width + 200f, k_Height + 50f));
        AddDecoration(plate, Paper.WithAlpha(0.85f), ImageShape.RoundedRectangle).CornerRadius = 46f;
        SceneObject meter = AddRect(plate, WalkGameHUD.CryMeterName, Middle(0f, 0f), new Vector2(k_Width, k_Height));
        AddDecoration(meter, s_Track, ImageShape.RoundedRectangle).CornerRadius = k_Height / 2f;
        Image fill = AddDecoration(meter.Scene.CreateUIObject("Fill", meter.Transform), s_Fill, ImageShape.RoundedRectangle);
        fill.CornerRadius = k_Height / 2f;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RectTransform.Stretch();
        meter.AddComponent<Slider>().Fill = fill;
        // The thresholds sit at each third of the meter, whatever its top.
        foreach (float share in (float[])[1f / 3f, 2f / 3f])
        {
            AddDecoration(AddRect(meter, "Threshold Mark", Middle((share - 0.5f) * k_Width, 0f), new Vector2(6f, k_Height + 12f)), s_Mark, ImageShape.Rectangle);
        }
        AddIcon(plate, "Mood Low", ImageShape.Circle, s_Cloud, Middle(-k_Width / 2f - 50f, 0f), new Vector2(58f, 58f));
        AddIcon(plate, "Mood High", ImageShape.Star, Sun, Middle(k_Width / 2f + 50f, 0f), new Vector2(70f, 70f));
        return i_Hud;
    }
}
