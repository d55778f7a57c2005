using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The tutorial hand of the minigame screens: a white cartoon hand pointing up with its index
/// finger, outlined in ink. The fingertip sits at the middle of the image's top edge, so a hand
/// placed a little below a point seems to touch it.
/// </summary>
public static class TutorialHand
{
    public const float Size = 190f;

    private const int k_Pixels = 128;
    private const float k_Outline = 0.07f;

    /// <summary>A hand image under <paramref name="i_Parent"/>; it never takes the finger, so play goes on under it.</summary>
    public static Image Add(SceneObject i_Parent, string i_Name)
    {
        SceneObject hand = AddRect(i_Parent, i_Name, Middle(0f, 0f), new Vector2(Size));
        // The fingertip at the rectangle's pivot: the hand hangs below the point it is placed at.
        hand.RectTransform.Pivot = new Vector2(0.42f, 0.97f);
        Image image = AddDecoration(hand, White, ImageShape.Rectangle);
        image.Sprite = new Sprite(Texture());
        return image;
    }

    /// <summary>
    /// Puts <paramref name="i_Anchor"/>, a rectangle of a screen stretched over the HUD canvas, at a
    /// point the screen-position helper gave: such points count from the canvas's pivot, so the
    /// anchor hangs from the same spot.
    /// </summary>
    public static void PlaceAt(RectTransform i_Anchor, Vector2 i_CanvasPoint)
    {
        Vector2 pivot = ScreenPositionManager.Instance.m_Canvas.Pivot;
        i_Anchor.AnchorMin = pivot;
        i_Anchor.AnchorMax = pivot;
        i_Anchor.AnchoredPosition = i_CanvasPoint;
    }

    private static Texture2D Texture()
    {
        var pixels = new Color32[k_Pixels * k_Pixels];
        Color32 clear = Color.White.WithAlpha(0f);
        for (int row = 0; row < k_Pixels; row++)
        {
            for (int column = 0; column < k_Pixels; column++)
            {
                // -1 to 1 across, +y up.
                var p = new Vector2((column + 0.5f) / k_Pixels * 2f - 1f, 1f - (row + 0.5f) / k_Pixels * 2f);
                float distance = Distance(p);
                pixels[row * k_Pixels + column] = distance < 0f ? White : distance < k_Outline ? Ink : clear;
            }
        }
        var texture = new Texture2D(k_Pixels, k_Pixels, name: "Tutorial Hand") { WrapMode = TextureWrapMode.Clamp };
        texture.SetPixels(pixels);
        return texture;
    }

    /// <summary>Signed distance to the hand: the palm, the raised index finger, three curled fingers and the thumb.</summary>
    private static float Distance(Vector2 i_P)
    {
        float palm = RoundedBox(i_P - new Vector2(0f, -0.42f), new Vector2(0.34f, 0.3f), 0.22f);
        float index = Capsule(i_P, new Vector2(-0.16f, -0.2f), new Vector2(-0.16f, 0.78f), 0.14f);
        float curled = MathF.Min(Capsule(i_P, new Vector2(0.04f, -0.08f), new Vector2(0.3f, -0.08f), 0.13f),
            Capsule(i_P, new Vector2(0.06f, -0.32f), new Vector2(0.34f, -0.32f), 0.12f));
        float thumb = Capsule(i_P, new Vector2(-0.3f, -0.42f), new Vector2(-0.56f, -0.12f), 0.12f);
        return MathF.Min(MathF.Min(palm, index), MathF.Min(curled, thumb));
    }

    private static float Capsule(Vector2 i_P, Vector2 i_A, Vector2 i_B, float i_Radius)
    {
        Vector2 ab = i_B - i_A;
        float t = Math.Clamp(Vector2.Dot(i_P - i_A, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(i_P, i_A + ab * t) - i_Radius;
    }

    private static float RoundedBox(Vector2 i_P, Vector2 i_Half, float i_Radius)
    {
        Vector2 q = Vector2.Abs(i_P) - i_Half + new Vector2(i_Radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - i_Radius;
    }
}
