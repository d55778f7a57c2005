using System.Numerics;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Minigames;

/// <summary>The diaper change's screen: a pointing hand per step, sliding the way the player drags.</summary>
public static class DiaperChangeHudBuilder
{
    public const string HandName = "Hand Hint";

    private const float k_Outline = 7f;

    // Canvas units from the screen's middle, where the diaper shows: the right flap is on the
    // screen's left, the front flap folds down toward the feet at the bottom.
    private static readonly (Vector2 From, Vector2 To)[] s_Steps =
    [
        (new(-90f, -20f), new(-360f, -20f)),
        (new(90f, -20f), new(360f, -20f)),
        (new(0f, 40f), new(0f, -300f)),
        (new(-360f, -20f), new(-90f, -20f)),
        (new(360f, -20f), new(90f, -20f)),
        (new(0f, -300f), new(0f, 40f)),
    ];

    private static readonly Vector2 s_HandSize = new(170f, 220f);

    public static DiaperChangeHUD Add(DiaperChangeHUD i_Hud)
    {
        for (int i = 0; i < s_Steps.Length; i++)
        {
            i_Hud.m_HandHints.Add(AddHand(i_Hud.SceneObject, $"{HandName} {i}", s_Steps[i].From, s_Steps[i].To));
        }
        return i_Hud;
    }

    /// <summary>
    /// The fingertip sits at the hand's pivot, so the start and end points are where the finger
    /// touches. Built switched off; the diaper throw's screen shows one too.
    /// </summary>
    internal static AnchorMover AddHand(SceneObject i_Screen, string i_Name, Vector2 i_From, Vector2 i_To)
    {
        SceneObject hand = i_Screen.Scene.CreateUIObject(i_Name, i_Screen.Transform);
        hand.RectTransform.PlaceAt(new Vector2(0.5f, 0.5f), i_From, s_HandSize);
        hand.RectTransform.Pivot = new Vector2(0.36f, 0.95f);
        hand.RectTransform.AnchoredPosition = i_From;
        // The finger goes first so the palm covers its root.
        AddOutlined(hand, "Finger", new Vector2(-24f, 40f), new Vector2(56f, 140f), 28f);
        AddOutlined(hand, "Palm", new Vector2(15f, -50f), new Vector2(150f, 120f), 48f);
        AddOutlined(hand, "Thumb", new Vector2(-55f, -40f), new Vector2(48f, 80f), 24f);
        SceneObject touch = AddRect(hand, "Touch", Middle(-24f, 99f), new Vector2(70f, 70f));
        Image ring = AddDecoration(touch, Pink.WithAlpha(0.8f), ImageShape.Ring);
        ring.RingThickness = 10f;
        AnchorMover mover = hand.AddComponent<AnchorMover>();
        mover.FinalPosition = new Vector3(i_To, 0f);
        mover.Duration = 1.1f;
        mover.Ease = Ease.InOutSine;
        mover.LoopCount = -1;
        mover.LoopType = LoopType.Restart;
        hand.SetActive(false);
        return mover;
    }

    /// <summary>An ink-edged white rounded piece of the hand.</summary>
    private static void AddOutlined(SceneObject i_Hand, string i_Name, Vector2 i_Offset, Vector2 i_Size, float i_Corner)
    {
        SceneObject edge = AddRect(i_Hand, i_Name, Middle(i_Offset.X, i_Offset.Y), i_Size + new Vector2(2f * k_Outline));
        AddDecoration(edge, Ink, ImageShape.RoundedRectangle).CornerRadius = i_Corner + k_Outline;
        SceneObject fill = AddRect(edge, "Fill", Middle(0f, 0f), i_Size);
        AddDecoration(fill, White, ImageShape.RoundedRectangle).CornerRadius = i_Corner;
    }
}
