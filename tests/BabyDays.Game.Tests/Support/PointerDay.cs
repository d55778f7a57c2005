using System.Collections;
using BabyDays.Game.Content;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Support;

/// <summary>Plays days the way a player does: start, each minigame by its bot or next-stage button, and the level-complete screen.</summary>
internal static class PointerDay
{
    // Stage delay, the cover in and out, and the screen's fade-in, with room to spare.
    public const double TransitionWait = 2.5;

    private const double k_Frame = 1.0 / 60.0;

    /// <summary>From the welcome screen to the last minigame's completion; the level-complete screen is opening.</summary>
    public static void PlayDay(GameRunner i_Game)
    {
        i_Game.StepSeconds(1);
        i_Game.Tap(Screen_Welcome.TapToStartName);
        int count = LevelManager.Instance.GetMiniGameCount();
        for (int i = 0; i < count; i++)
        {
            i_Game.StepSeconds(TransitionWait);
            PlayMiniGame(i_Game, LevelManager.Instance.ActiveMiniGame);
        }
        i_Game.StepSeconds(GameConfig.Instance.MiniGames.DelayedNextStage + 0.05);
    }

    /// <summary>A minigame played by its bot's pointer moves until it is over.</summary>
    public static void PlayMiniGame(GameRunner i_Game, eMiniGames i_MiniGame)
    {
        MinigameScreenBase screen = i_Game.Find<MinigameHUDs>().Screen(i_MiniGame);
        Assert.Equal((true, 1f), (screen.SceneObject.ActiveInHierarchy, screen.m_Base.Alpha));
        IEnumerator play = MiniGameCatalog.For(i_MiniGame).CreateBot().Play(new AutoplayPointer(i_Game.Scene, i_Game.Runner.Input));
        // The day's last minigame stays the active one, so wait for it to be switched off.
        for (int frame = 0; frame < 60 * 60 && LevelManager.Instance.MiniGames[i_MiniGame].SceneObject.ActiveSelf && play.MoveNext(); frame++)
        {
            i_Game.Step();
        }
        i_Game.Release();
    }

    /// <summary>Waits for the reward panel's no-thanks button, taps it, and waits for the coins and the close.</summary>
    public static void TakeNoThanks(GameRunner i_Game)
    {
        StepUntil(i_Game, () => NoThanksButton().IsInteractable() && RewardPanel().Alpha == 1f, 20);
        i_Game.Tap(Screen_LevelCompleted.NoThanksButtonName);
        StepUntil(i_Game, () => !LevelCompletedScreen().SceneObject.ActiveSelf, 10);
    }

    public static void StepUntil(GameRunner i_Game, Func<bool> i_Condition, double i_MaxSeconds)
    {
        for (double waited = 0; !i_Condition(); waited += k_Frame)
        {
            Assert.True(waited < i_MaxSeconds, $"still waiting after {i_MaxSeconds} s");
            i_Game.Step();
        }
    }

    public static Screen_LevelCompleted LevelCompletedScreen() => MenuManagerBase.Instance.GetMenuScreen<Screen_LevelCompleted>()!;

    public static T Part<T>(string i_Name) where T : Component => LevelCompletedScreen().Transform.FindDeepChild(i_Name)!.GetComponent<T>()!;

    public static CanvasGroup RewardPanel() => Part<CanvasGroup>(Screen_LevelCompleted.RewardPanelName);

    public static ExtendedButton_FadeAnim NoThanksButton() => Part<ExtendedButton_FadeAnim>(Screen_LevelCompleted.NoThanksButtonName);
}
