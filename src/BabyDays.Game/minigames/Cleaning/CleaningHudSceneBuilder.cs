/*
 * Builds the tidying counter and the tutorial hand under the object that carries the HUD
 * component. The two numbers, the anchor and the hand take their names from CleaningGameHUD's
 * constants, because its SetRef finds them by name and throws when one is missing. The texts "0"
 * and "/0" last only until onToyStage writes the real counts.
 */
using System.Numerics;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Minigames;

/// <summary>The tidying screen: a pale pill at the top with the toys put away out of all, and the tutorial hand.</summary>
public static class CleaningHudSceneBuilder
{
    /// <summary>One drag of the hand from the toy to the box, then again from the toy.</summary>
    public const float HandDragSeconds = 1.4f;

    private static readonly Vector2 s_CounterSize = new(360f, 150f);

    public static CleaningGameHUD Add(CleaningGameHUD i_Hud)
    {
        SceneObject screen = i_Hud.SceneObject;
        SceneObject counter = AddRect(screen, "Toys Counter", Top(-250f), s_CounterSize);
        // Half of the 150 height gives a radius of 75, so the short ends become half circles.
        AddDecoration(counter, Paper.WithAlpha(0.92f), ImageShape.RoundedRectangle).CornerRadius = s_CounterSize.Y / 2f;
        AddIcon(counter, "Toy Icon", ImageShape.Circle, Sky, Middle(-110f, 0f), new Vector2(90f));
        AddIcon(counter, "Toy Icon Band", ImageShape.RoundedRectangle, White, Middle(-110f, 0f), new Vector2(90f, 18f));
        Text collected = AddLabel(counter, CleaningGameHUD.CollectedAmountName, "0", 84f, Pink, Middle(10f, 0f), new Vector2(110f, 120f));
        collected.Alignment = TextAnchor.MiddleRight;
        Outline(collected, White, 5f);
        // Left-aligned against the right-aligned count before it, so the two read as one figure,
        // such as 2/4.
        Text target = AddLabel(counter, CleaningGameHUD.TargetAmountName, "/0", 84f, Ink, Middle(115f, 0f), new Vector2(120f, 120f));
        target.Alignment = TextAnchor.MiddleLeft;
        Outline(target, White, 5f);
        AddHand(screen);
        return i_Hud;
    }

    private static void AddHand(SceneObject i_Screen)
    {
        // Needs no size: the HUD moves it over the first toy, and the hand's travel is an offset
        // from it.
        SceneObject anchor = AddRect(i_Screen, CleaningGameHUD.HandAnchorName, Middle(0f, 0f), Vector2.Zero);
        Image hand = TutorialHand.Add(anchor, CleaningGameHUD.HandName);
        AnchorMover mover = hand.SceneObject.AddComponent<AnchorMover>();
        mover.Duration = HandDragSeconds;
        mover.Ease = Ease.InOutSine;
        mover.LoopCount = -1;
        // Restart jumps back to the toy, where a back-and-forth loop would show toys being taken
        // out.
        mover.LoopType = LoopType.Restart;
        hand.SceneObject.SetActive(false);
    }
}
