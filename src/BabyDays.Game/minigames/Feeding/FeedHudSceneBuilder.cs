/*
 * Builds the feeding bar's widgets and paints the two badges its indicator switches between. Add
 * nests the plate, bar, zone and indicator under names that FeedGameHUD declares, because the HUD
 * looks them up by name and throws when one is missing. The sizes set here also drive play, since
 * the HUD reads its travel and zone width from them. Badge colours each pixel by its distance to
 * the strokes, which GlyphDistance and Segment measure.
 */
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Minigames;

/// <summary>The feeding screen: a pink bar on a pale plate, the green zone in its middle and a round indicator.</summary>
public static class FeedHudSceneBuilder
{
    /// <summary>The green zone as authored; the configuration checks that it outlasts the milk.</summary>
    public const float GreenAreaWidth = 320f;

    private const float k_BarWidth = 860f;
    private const float k_BarHeight = 84f;
    private const float k_IndicatorSize = 136f;
    private const int k_SpriteSize = 128;

    private static readonly Color s_Track = Color.FromHex("#FFD3E0");
    private static readonly Color s_Edge = Color.FromHex("#FFB1C8");
    private static readonly Color s_Zone = Color.FromHex("#6FD39B");
    private static readonly Color s_Correct = Color.FromHex("#3DBA78");
    private static readonly Color s_Wrong = Color.FromHex("#FF6F82");

    public static FeedGameHUD Add(FeedGameHUD i_Hud)
    {
        SceneObject screen = i_Hud.SceneObject;
        // Wide enough for the indicator at either end of the bar.
        SceneObject plate = AddRect(screen, "Feed Plate", Bottom(250f), new Vector2(k_BarWidth + k_IndicatorSize + 20f, k_IndicatorSize + 70f));
        AddDecoration(plate, Paper.WithAlpha(0.9f), ImageShape.RoundedRectangle).CornerRadius = 70f;
        // The HUD halves this width into the indicator's travel, so 860 lets it move from -430 to
        // 430 around the bar's centre.
        SceneObject bar = AddRect(plate, FeedGameHUD.BackgroundName, Middle(0f, 0f), new Vector2(k_BarWidth, k_BarHeight));
        AddDecoration(bar, s_Track, ImageShape.RoundedRectangle).CornerRadius = k_BarHeight / 2f;
        AddEdges(bar);
        // The HUD keeps this size as its starting zone and returns to it on each enable; 320 puts
        // the edges at -160 and 160.
        SceneObject zone = AddRect(bar, FeedGameHUD.GreenAreaName, Middle(0f, 0f), new Vector2(GreenAreaWidth, k_BarHeight));
        AddDecoration(zone, s_Zone, ImageShape.RoundedRectangle).CornerRadius = k_BarHeight / 2f;
        SceneObject indicator = AddRect(bar, FeedGameHUD.IndicatorName, Middle(0f, 0f), new Vector2(k_IndicatorSize));
        Image knob = AddDecoration(indicator, White, ImageShape.Circle);
        i_Hud.m_CorrectSprite = new Sprite(Badge("Feed Correct", s_Correct, isCheck: true));
        i_Hud.m_WrongSprite = new Sprite(Badge("Feed Wrong", s_Wrong, isCheck: false));
        // The HUD swaps sprites only when the indicator crosses a zone edge and first assumes it
        // is inside, so the knob has to start with the correct badge.
        knob.Sprite = i_Hud.m_CorrectSprite;
        return i_Hud;
    }

    /// <summary>The outer tenth at each end, where the bottle stops turning, in a deeper pink.</summary>
    private static void AddEdges(SceneObject i_Bar)
    {
        // 43 + 42 = 85 units: the rounded inner end is centred 387 from the middle, exactly where
        // the HUD stops sending tilt (0.9 × 430).
        var size = new Vector2(k_BarWidth * 0.05f + k_BarHeight / 2f, k_BarHeight);
        foreach (float side in (float[])[-1f, 1f])
        {
            SceneObject edge = AddRect(i_Bar, "Edge", Middle(side * (k_BarWidth - size.X) / 2f, 0f), size);
            AddDecoration(edge, s_Edge, ImageShape.RoundedRectangle).CornerRadius = k_BarHeight / 2f;
        }
    }

    /// <summary>A coloured disc with a white rim and a white tick or cross.</summary>
    private static Texture2D Badge(string i_Name, Color i_Color, bool isCheck)
    {
        var pixels = new Color32[k_SpriteSize * k_SpriteSize];
        for (int row = 0; row < k_SpriteSize; row++)
        {
            for (int column = 0; column < k_SpriteSize; column++)
            {
                // Centred, +y up, the disc's radius 1.
                var p = new Vector2((column + 0.5f) / k_SpriteSize * 2f - 1f, 1f - (row + 0.5f) / k_SpriteSize * 2f);
                // Corners outside the disc turn white too, so the round outline is not cut here.
                // Strokes come out 0.22 wide with round ends.
                bool isWhite = p.Length() > 0.84f || GlyphDistance(p, isCheck) < 0.11f;
                pixels[row * k_SpriteSize + column] = isWhite ? White : i_Color;
            }
        }
        var texture = new Texture2D(k_SpriteSize, k_SpriteSize, name: i_Name) { WrapMode = TextureWrapMode.Clamp };
        texture.SetPixels(pixels);
        return texture;
    }

    private static float GlyphDistance(Vector2 i_P, bool i_IsCheck) => i_IsCheck
        ? MathF.Min(Segment(i_P, new(-0.38f, 0.02f), new(-0.1f, -0.28f)), Segment(i_P, new(-0.1f, -0.28f), new(0.4f, 0.3f)))
        : MathF.Min(Segment(i_P, new(-0.3f, -0.3f), new(0.3f, 0.3f)), Segment(i_P, new(-0.3f, 0.3f), new(0.3f, -0.3f)));

    private static float Segment(Vector2 i_P, Vector2 i_A, Vector2 i_B)
    {
        Vector2 ab = i_B - i_A;
        // Clamping keeps the nearest point on the stroke: a t of 1.5 becomes 1 and measures to
        // i_B. The two ends must differ, or this divides by zero.
        float t = Math.Clamp(Vector2.Dot(i_P - i_A, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(i_P, i_A + ab * t);
    }
}
