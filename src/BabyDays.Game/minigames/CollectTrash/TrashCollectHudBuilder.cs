using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The trash screen: a row of round icons on a pale plate under the comfort bar, one per piece,
/// and the throwing hint, a hand over the throwing area with an arrow pointing up.
/// </summary>
public static class TrashCollectHudBuilder
{
    public const string RowName = "Trash Icons";

    /// <summary>The plate's top edge, from the top of the screen: under the comfort bar, above the hint panel.</summary>
    private const float k_RowY = -305f;

    private const float k_IconSize = 112f;
    private const float k_IconSpacing = 150f;

    /// <summary>From the bottom: over the throwing area as the second trash camera shows it.</summary>
    private const float k_TutorialY = 470f;

    private const int k_SpriteSize = 128;

    /// <summary>How far the hand slides up, in the time it takes, before it starts again.</summary>
    private const float k_TutorialRise = 260f;
    private const float k_TutorialSeconds = 1.1f;

    private static readonly Color s_Filled = Color.FromHex("#7BD3A1");
    private static readonly Color s_Empty = Color.FromHex("#E4DEEA");
    private static readonly Color s_EmptyBall = Color.FromHex("#B9B0C6");
    private static readonly Color s_Skin = Color.FromHex("#FFE3D3");
    private static readonly Color s_SkinEdge = Color.FromHex("#C98E6B");

    public static TrashCollectHUD Add(TrashCollectHUD i_Hud, int i_Icons)
    {
        SceneObject screen = i_Hud.SceneObject;
        // Tall enough for an icon grown in focus.
        var plateSize = new Vector2(k_IconSpacing * i_Icons + 30f, k_IconSize * TrashCollectHUD.FocusScale + 20f);
        SceneObject row = AddRect(screen, RowName, Top(k_RowY), plateSize);
        AddDecoration(row, Paper.WithAlpha(0.9f), ImageShape.RoundedRectangle).CornerRadius = plateSize.Y / 2f;
        i_Hud.m_CorrectSprite = new Sprite(Icon("Trash Collected", s_Filled, White));
        i_Hud.m_WrongSprite = new Sprite(Icon("Trash Missing", s_Empty, s_EmptyBall));
        for (int i = 0; i < i_Icons; i++)
        {
            float x = (i - (i_Icons - 1) / 2f) * k_IconSpacing;
            Image icon = AddDecoration(AddRect(row, TrashCollectHUD.IconName, Middle(x, 0f), new Vector2(k_IconSize)), White, ImageShape.Rectangle);
            icon.Sprite = i_Hud.m_WrongSprite;
            i_Hud.m_TrashIcons.Add(icon);
        }
        i_Hud.m_Tutorial = AddTutorial(screen).Transform;
        return i_Hud;
    }

    /// <summary>A hand pointing up, sliding upwards again and again, with an arrow above it.</summary>
    private static SceneObject AddTutorial(SceneObject i_Screen)
    {
        SceneObject tutorial = AddRect(i_Screen, TrashCollectHUD.TutorialName, Bottom(k_TutorialY), new Vector2(200f, 200f + k_TutorialRise));
        SceneObject arrow = AddRect(tutorial, "Arrow", Top(0f), new Vector2(90f, 90f));
        Image head = AddDecoration(arrow, White.WithAlpha(0.9f), ImageShape.Star);
        head.StarPoints = 3;
        head.StarInnerRatio = 0.5f;
        SceneObject hand = AddRect(tutorial, "Hand", Bottom(0f), new Vector2(170f, 200f));
        AddDecoration(hand, White, ImageShape.Rectangle).Sprite = new Sprite(Hand());
        hand.AddComponent<TutorialSlide>().Set(new Vector2(0f, k_TutorialRise), k_TutorialSeconds);
        tutorial.SetActive(false);
        return tutorial;
    }

    /// <summary>A disc with a crumpled paper ball on it: the ball in <paramref name="i_Ball"/>, its creases in the disc's colour.</summary>
    private static Texture2D Icon(string i_Name, Color i_Disc, Color i_Ball) => Paint(i_Name, p =>
    {
        float r = p.Length();
        if (r > 1f)
        {
            return Color.Clear;
        }
        if (r > 0.9f)
        {
            return White;
        }
        float lump = 0.52f + 0.06f * MathF.Sin(MathF.Atan2(p.Y, p.X) * 7f);
        if (r > lump)
        {
            return i_Disc;
        }
        bool isCrease = MathF.Abs(p.Y - 0.35f * MathF.Sin(p.X * 6f)) < 0.035f || MathF.Abs(p.X + 0.25f * MathF.Sin(p.Y * 5f) - 0.1f) < 0.03f;
        return isCrease ? i_Disc : i_Ball;
    });

    /// <summary>A round palm with the index finger up and a thumb to the side, skin with a darker rim.</summary>
    private static Texture2D Hand() => Paint("Tutorial Hand", p =>
    {
        float palm = RoundedBox(p - new Vector2(0.05f, -0.45f), new Vector2(0.42f, 0.38f), 0.25f);
        float finger = Capsule(p, new Vector2(-0.12f, -0.3f), new Vector2(-0.12f, 0.72f), 0.16f);
        float thumb = Capsule(p, new Vector2(-0.35f, -0.45f), new Vector2(-0.62f, -0.12f), 0.13f);
        float shape = MathF.Min(palm, MathF.Min(finger, thumb));
        return shape > 0.05f ? Color.Clear : shape > 0f ? s_SkinEdge : s_Skin;
    });

    private static float RoundedBox(Vector2 i_P, Vector2 i_Half, float i_Radius)
    {
        Vector2 q = Vector2.Abs(i_P) - i_Half + new Vector2(i_Radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - i_Radius;
    }

    private static float Capsule(Vector2 i_P, Vector2 i_A, Vector2 i_B, float i_Radius)
    {
        Vector2 ab = i_B - i_A;
        float t = Math.Clamp(Vector2.Dot(i_P - i_A, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(i_P, i_A + ab * t) - i_Radius;
    }

    /// <summary>A square texture coloured point by point, centred, +y up, from -1 to 1 across.</summary>
    private static Texture2D Paint(string i_Name, Func<Vector2, Color> i_ColorAt)
    {
        var pixels = new Color32[k_SpriteSize * k_SpriteSize];
        for (int row = 0; row < k_SpriteSize; row++)
        {
            for (int column = 0; column < k_SpriteSize; column++)
            {
                var p = new Vector2((column + 0.5f) / k_SpriteSize * 2f - 1f, 1f - (row + 0.5f) / k_SpriteSize * 2f);
                pixels[row * k_SpriteSize + column] = i_ColorAt(p);
            }
        }
        var texture = new Texture2D(k_SpriteSize, k_SpriteSize, name: i_Name) { WrapMode = TextureWrapMode.Clamp };
        texture.SetPixels(pixels);
        return texture;
    }
}
