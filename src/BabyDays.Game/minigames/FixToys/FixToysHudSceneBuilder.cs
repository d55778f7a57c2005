/*
 * Builds the two hints under the screen object and gives each the component that animates it. The
 * HUD looks them up by the shared name constants and throws if one is missing; it also decides
 * when each shows and starts its animation.
 */
using System.Numerics;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Minigames;

/// <summary>The repair screen: the drag hand, and low on the screen a pulsing ring with a hand and "Hold!" for the screws.</summary>
public static class FixToysHudSceneBuilder
{
    public const float HandDragSeconds = 1.2f;
    public const float HoldPulseSeconds = 0.45f;

    public static FixToysGameHUD Add(FixToysGameHUD i_Hud)
    {
        SceneObject screen = i_Hud.SceneObject;
        // A point without size that the HUD moves onto the loose piece; the hand is its child, so
        // its travel is measured from there.
        SceneObject anchor = AddRect(screen, FixToysGameHUD.DragAnchorName, Middle(0f, 0f), Vector2.Zero);
        Image hand = TutorialHand.Add(anchor, FixToysGameHUD.DragHandName);
        AnchorMover mover = hand.SceneObject.AddComponent<AnchorMover>();
        mover.Duration = HandDragSeconds;
        mover.Ease = Ease.InOutSine;
        mover.LoopCount = -1;
        AddHoldHint(screen);
        return i_Hud;
    }

    private static void AddHoldHint(SceneObject i_Screen)
    {
        SceneObject hint = AddRect(i_Screen, FixToysGameHUD.TapHintName, Bottom(330f), new Vector2(300f));
        AddDecoration(hint, Paper.WithAlpha(0.85f), ImageShape.Circle);
        AddIcon(hint, "Ring", ImageShape.Circle, Sky, Middle(0f, 20f), new Vector2(150f));
        // Covers the middle of the 150 disc added before it, leaving a ring 20 wide.
        AddIcon(hint, "Ring Hole", ImageShape.Circle, Paper, Middle(0f, 20f), new Vector2(110f));
        SceneObject handSpot = AddRect(hint, "Hand Spot", Middle(8f, 40f), Vector2.Zero);
        TutorialHand.Add(handSpot, "Hold Hand").RectTransform.SizeDelta = new Vector2(150f);
        Text label = AddLabel(hint, "Hold Label", "Hold!", 64f, Pink, Bottom(22f), new Vector2(280f, 80f));
        Outline(label, White, 4f);
        // Sits on the root of the hint, so backdrop, ring, hand and label pulse together.
        Scaler pulse = hint.AddComponent<Scaler>();
        pulse.FinalScale = new Vector3(1.12f);
        pulse.Duration = HoldPulseSeconds;
        pulse.Ease = Ease.InOutSine;
        pulse.LoopCount = -1;
        pulse.LoopType = LoopType.Yoyo;
        hint.SetActive(false);
    }
}
