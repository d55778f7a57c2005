using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Minigames;

/// <summary>The fidget screen: a smiling star beside a bar that fills in sunny yellow, and two pointing hands.</summary>
public static class FidgetGamesHudBuilder
{
    private const float k_BarWidth = 720f;
    private const float k_BarHeight = 64f;
    private const float k_IconSize = 120f;

    /// <summary>The hand art's size; its fingertip sits this far from the art's centre.</summary>
    private static readonly Vector2 s_HandSize = new(150f, 188f);
    private static readonly Vector2 s_FingerTip = new(-0.12f * 94f, 0.97f * 94f);

    private static readonly Color s_Track = Color.FromHex("#FFE6EE");
    private static readonly Color s_Fill = Color.FromHex("#FFC94D");
    private static readonly Color s_Skin = Color.FromHex("#FFE3D3");
    private static readonly Color s_Cuff = Color.FromHex("#8EC9FF");
    private static readonly Color s_Outline = Color.FromHex("#5B4A6B");

    /// <summary>Where the art rests in its hand, so the fingertip is on the hand's own point.</summary>
    public static Vector2 HandArtRest => -s_FingerTip;

    public static FidgetGamesHUD Add(FidgetGamesHUD i_Hud)
    {
        SceneObject screen = i_Hud.SceneObject;
        AddBar(screen);
        Sprite hand = HandSprite();
        AddHand(screen, FidgetGamesHUD.TutorialHand1Name, hand);
        AddHand(screen, FidgetGamesHUD.TutorialHand2Name, hand);
        return i_Hud;
    }

    private static void AddBar(SceneObject i_Screen)
    {
        SceneObject bar = AddRect(i_Screen, FidgetGamesHUD.EntertainmentBarName, Bottom(260f), new Vector2(k_BarWidth + k_IconSize + 80f, k_IconSize + 40f));
        AddDecoration(bar, Paper.WithAlpha(0.92f), ImageShape.RoundedRectangle).CornerRadius = 70f;
        SceneObject track = AddRect(bar, "Entertainment Track", Middle(k_IconSize * 0.5f, 0f), new Vector2(k_BarWidth, k_BarHeight));
        AddDecoration(track, s_Track, ImageShape.RoundedRectangle).CornerRadius = k_BarHeight / 2f;
        SceneObject fill = AddRect(track, FidgetGamesHUD.EntertainmentFillName, Middle(0f, 0f), new Vector2(k_BarWidth, k_BarHeight));
        Image fillImage = AddDecoration(fill, s_Fill, ImageShape.RoundedRectangle);
        fillImage.CornerRadius = k_BarHeight / 2f;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillOrigin = FillOrigin.Left;
        fillImage.FillAmount = 0f;
        SceneObject star = AddRect(bar, "Entertainment Star", Middle(-(k_BarWidth + 40f) * 0.5f, 0f), new Vector2(k_IconSize));
        Image starImage = AddDecoration(star, Sun, ImageShape.Star);
        starImage.StarPoints = 5;
        bar.SetActive(false);
    }

    /// <summary>The hand's point is its own position; the art hangs below it, finger up.</summary>
    private static void AddHand(SceneObject i_Screen, string i_Name, Sprite i_Sprite)
    {
        // Anchored where the canvas has its pivot, the corner screen positions are measured from.
        SceneObject hand = AddRect(i_Screen, i_Name, new Spot(Vector2.Zero, Vector2.Zero), Vector2.Zero);
        SceneObject art = AddRect(hand, "Hand Art", Middle(HandArtRest.X, HandArtRest.Y), s_HandSize);
        AddDecoration(art, White, ImageShape.Rectangle).Sprite = i_Sprite;
        hand.SetActive(false);
    }

    /// <summary>A pointing hand, index finger up, thumb out to the left, in a blue cuff, outlined.</summary>
    private static Sprite HandSprite() => HudSprites.Paint("Tutorial Hand", 120, 150, static p =>
    {
        float cuff = RoundedBox(p - new Vector2(0.02f, -0.86f), new Vector2(0.36f, 0.12f), 0.06f);
        float hand = MathF.Min(
            MathF.Min(HudSprites.Segment(p, new(-0.12f, 0.1f), new(-0.12f, 0.82f)) - 0.15f, RoundedBox(p - new Vector2(0.04f, -0.36f), new Vector2(0.36f, 0.36f), 0.18f)),
            HudSprites.Segment(p, new(-0.3f, -0.34f), new(-0.52f, -0.02f)) - 0.12f);
        float shape = MathF.Min(hand, cuff);
        if (shape > 0.06f)
        {
            return new Color32(0, 0, 0, 0);
        }
        if (shape > 0f || MathF.Abs(hand - cuff) < 0.02f && shape > -0.08f)
        {
            return s_Outline;
        }
        return cuff < hand ? s_Cuff : s_Skin;
    });

    private static float RoundedBox(Vector2 i_P, Vector2 i_Half, float i_Radius)
    {
        Vector2 q = Vector2.Abs(i_P) - i_Half + new Vector2(i_Radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - i_Radius;
    }
}
