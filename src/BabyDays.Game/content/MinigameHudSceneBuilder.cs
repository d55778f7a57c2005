using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;
using static BabyDays.Game.MenuWidgets;

namespace BabyDays.Game;

/// <summary>Each minigame's screen on the HUD canvas: its name and hint on a card, and a button to move on.</summary>
public static class MinigameHudSceneBuilder
{
    public const string NextStageName = "Next Stage Button";
    public const string TitleName = "Title";

    private static readonly Vector2 s_CardSize = new(860f, 144f);
    private static readonly Vector2 s_ButtonSize = new(520f, 150f);

    public static MinigameHUDs Add(Scene i_Scene)
    {
        SceneObject canvas = i_Scene.FindIncludingInactive(HudSceneBuilder.CanvasName)!;
        MinigameHUDs huds = canvas.AddComponent<MinigameHUDs>();
        AddScreen<DiaperChangeHUD>(huds, eMiniGames.ChangeDiaper, "Change Diaper", i_IsPlaceholder: false);
        AddScreen<DiaperThrowHUD>(huds, eMiniGames.DiaperThrow, "Diaper Throw", i_IsPlaceholder: false);
        AddScreen<FeedGameHUD>(huds, eMiniGames.Feeding, "Feeding", i_IsPlaceholder: false, FeedHudSceneBuilder.AddContent);
        AddScreen<SleepGameHUD>(huds, eMiniGames.Sleep, "Sleep");
        AddScreen<TickleGameHUD>(huds, eMiniGames.Tickle, "Tickle");
        AddScreen<WalkGameHUD>(huds, eMiniGames.Walk, "Walk");
        AddScreen<CleaningGameHUD>(huds, eMiniGames.Cleaning, "Cleaning");
        AddScreen<PaintingGameHUD>(huds, eMiniGames.Painting, "Painting");
        AddScreen<FixToysGameHUD>(huds, eMiniGames.FixToysGame, "Fix Toys");
        AddScreen<TrashCollectHUD>(huds, eMiniGames.CollectTrashGame, "Collect Trash");
        AddScreen<FidgetGamesHUD>(huds, eMiniGames.FidgetGames, "Fidget Games");
        AddScreen<FaceCryingGameHUD>(huds, eMiniGames.FaceCryingGame, "Crying Face");
        return huds;
    }

    /// <summary>
    /// Built switched off and clear: the switcher turns it on when its minigame starts. A real
    /// minigame's screen has no placeholder card and button; its own content, if given, is built before its references are taken.
    /// </summary>
    private static void AddScreen<T>(MinigameHUDs i_Huds, eMiniGames i_MiniGame, string i_Title, bool i_IsPlaceholder = true, Action<SceneObject, T>? i_Content = null)
        where T : MinigameScreenBase, new()
    {
        SceneObject screen = i_Huds.Scene.CreateUIObject(typeof(T).Name, i_Huds.Transform);
        screen.RectTransform.Stretch();
        screen.AddComponent<CanvasGroup>().Alpha = 0f;
        if (i_IsPlaceholder)
        {
            AddCard(screen, i_Title);
            AddNextStage(screen);
        }
        T hud = screen.AddComponent<T>();
        i_Content?.Invoke(screen, hud);
        hud.SetRefs();
        i_Huds.m_MiniGameHUDs.Add(i_MiniGame, hud);
        screen.SetActive(false);
    }

    /// <summary>The minigame's name; its hint shows in the hint panel under it.</summary>
    private static void AddCard(SceneObject i_Screen, string i_Title)
    {
        SceneObject card = AddRect(i_Screen, "Card", Top(-300f), s_CardSize);
        Image back = AddImage(card, Paper.WithAlpha(0.92f), ImageShape.RoundedRectangle);
        back.CornerRadius = 56f;
        back.RaycastTarget = false;
        Text title = AddLabel(card, TitleName, i_Title, 76f, Pink, Top(-22f), new Vector2(s_CardSize.X, 100f));
        Outline(title, White, 4f);
    }

    private static void AddNextStage(SceneObject i_Screen)
    {
        SceneObject button = AddButton<ExtendedButton>(i_Screen, NextStageName, "Next »", Mint, Bottom(200f), s_ButtonSize);
        button.AddComponent<NextStageButton>().m_Button = button.GetComponent<ExtendedButton>()!;
    }
}
