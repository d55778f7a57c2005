using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Minigames;

/// <summary>The crying face's screen: an upward arrow with a little face under it, pink and sad until the feature is mended, then green and happy.</summary>
public static class FaceCryingHudBuilder
{
    private static readonly Vector2 s_ArrowSize = new(128f, 224f);
    private static readonly Vector2 s_StateSize = new(112f);

    private static readonly Color s_Wrong = Color.FromHex("#FF8FB1");
    private static readonly Color s_Correct = Color.FromHex("#5FCB8E");
    private static readonly Color s_Sad = Color.FromHex("#8EC9FF");

    public static FaceCryingGameHUD Add(FaceCryingGameHUD i_Hud)
    {
        // Anchored where the canvas has its pivot, the corner screen positions are measured from.
        SceneObject arrow = AddRect(i_Hud.SceneObject, FaceCryingGameHUD.ArrowName, new Spot(Vector2.Zero, Vector2.Zero), s_ArrowSize);
        AddDecoration(arrow, White, ImageShape.Rectangle);
        SceneObject state = AddRect(arrow, FaceCryingGameHUD.StateName, Middle(0f, -(s_ArrowSize.Y + s_StateSize.Y) * 0.5f - 8f), s_StateSize);
        AddDecoration(state, White, ImageShape.Rectangle);
        i_Hud.m_WrongSprites = new FaceCryingGameHUD.SpriteData { ArrowSprite = Arrow("Face Arrow Wrong", s_Wrong), StateSprite = Face("Face State Wrong", s_Sad, isHappy: false) };
        i_Hud.m_CorrectSprites = new FaceCryingGameHUD.SpriteData { ArrowSprite = Arrow("Face Arrow Correct", s_Correct), StateSprite = Face("Face State Correct", s_Correct, isHappy: true) };
        arrow.SetActive(false);
        return i_Hud;
    }

    /// <summary>A round shaft under a broad head, pointing up, with a white edge.</summary>
    private static Sprite Arrow(string i_Name, Color i_Color) => HudSprites.Paint(i_Name, 73, 128, p =>
    {
        float shaft = HudSprites.Segment(p, new(0f, -0.78f), new(0f, 0.3f)) - 0.16f;
        // The head: below the slanted edges and above its base line.
        float slant = (MathF.Abs(p.X) * 1.3f + p.Y - 0.92f) / MathF.Sqrt(1f + 1.3f * 1.3f);
        float head = MathF.Max(slant, 0.28f - p.Y);
        float shape = MathF.Min(shaft, head);
        return shape > 0.07f ? new Color32(0, 0, 0, 0) : shape > 0f ? White : i_Color;
    });

    /// <summary>A disc with a white rim, two eyes and a smile or a frown.</summary>
    private static Sprite Face(string i_Name, Color i_Color, bool isHappy) => HudSprites.Paint(i_Name, 96, 96, p =>
    {
        float disc = p.Length() - 0.9f;
        if (disc > 0f)
        {
            return new Color32(0, 0, 0, 0);
        }
        float eyes = MathF.Min(Vector2.Distance(p, new(-0.3f, 0.22f)), Vector2.Distance(p, new(0.3f, 0.22f))) - 0.11f;
        // A smile is the lower part of a circle above the mouth; a frown the upper part of one below it.
        Vector2 centre = isHappy ? new(0f, 0.08f) : new(0f, -0.62f);
        Vector2 q = p - centre;
        bool onMouth = MathF.Abs(q.Length() - 0.42f) < 0.07f && (isHappy ? q.Y < -0.18f : q.Y > 0.18f);
        return disc > -0.1f || eyes < 0f || onMouth ? White : i_Color;
    });
}
