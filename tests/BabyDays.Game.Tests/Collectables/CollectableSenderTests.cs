/*
 * Exercises the flight of coins from a sender to the balance: how an amount is split into icons,
 * when each share is stored, and which sounds, haptics and label changes go with it. Most tests
 * add a sender to a stage, give it an amount with Set, launch it with Send and step frames until
 * the callback runs. Where exact numbers matter, OverrideData replaces the amounts and spacing of
 * the packaged flight. Landings are read from the stage, which logs the difference of each stored
 * change.
 */
using System.Numerics;
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform.Audio;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Collectables;

public class CollectableSenderTests
{
    [Fact]
    public void Ninety_coins_land_icon_by_icon_into_storage_and_complete_once_after_the_last()
    {
        using var stage = new CoinStage();
        CollectableSender sender = stage.AddSender<CollectableSender>();
        sender.m_AnimType = eCollectableSendAnimType.Level_Complete_No_Thanks;
        int completions = 0;
        int landingsAtCompletion = -1;
        sender.Set(90);

        sender.Send(() =>
        {
            completions++;
            // Records how many shares were stored when the callback ran; 8 proves that it came
            // after the last landing and not after the last launch.
            landingsAtCompletion = stage.Landings.Count;
        });
        stage.StepUntil(() => stage.Landings.Count == 3);
        // Three landings of 11 make 33, so coins are stored as they arrive and not in one sum at
        // the end.
        int midFlight = stage.Coins;
        stage.StepUntil(() => completions > 0);
        // The extra second gives a second callback or a late landing the chance to show up in the
        // asserts below.
        stage.Game.StepSeconds(1);

        Assert.Equal(33, midFlight);
        Assert.Equal([11, 11, 11, 11, 11, 11, 11, 13], stage.Landings);
        Assert.Equal(90, stage.Coins);
        Assert.Equal(90, stage.Game.Prefs.GetInt(nameof(eCollectableType.Coin), 0));
        Assert.Equal(1, completions);
        Assert.Equal(8, landingsAtCompletion);
        Assert.Equal(0, stage.ActiveIcons(ePoolType.CollectableUI));
    }

    [Fact]
    public void Landing_coins_patter_softly_at_most_once_a_cool_down_and_the_last_rings_out_louder()
    {
        using var stage = new CoinStage();
        CollectableSender sender = stage.AddSender<CollectableSender>();
        sender.m_AnimType = eCollectableSendAnimType.Level_Complete_No_Thanks;
        // Keyed by voice and start count: a chime heard over several frames counts once, while a
        // voice that is played again counts as a new chime.
        var chimes = new Dictionary<(int Voice, int Start), float>();
        bool isDone = false;
        sender.Set(90);

        sender.Send(() => isDone = true);
        stage.StepUntil(() =>
        {
            foreach (AudioVoice voice in stage.Game.Scene.Audio.Voices.Where(voice => voice.Clip == GameClips.CoinChime))
            {
                // TryAdd keeps the first volume seen, so polling the same chime again changes
                // nothing.
                chimes.TryAdd((voice.Id, voice.StartCount), voice.Volume);
            }
            return isDone;
        });

        float[] volumes = [.. chimes.Values];
        // At least one soft chime and the final one must sound, but fewer than the 8 landings,
        // which shows that the cool-down swallowed some. The last entry is taken as the final
        // chime because entries are only ever added.
        Assert.InRange(volumes.Length, 2, stage.Landings.Count - 1);
        Assert.All(volumes[..^1], volume => Assert.True(volume < volumes[^1], "a coin in the stream rang as loud as the last"));
    }

    /// <summary>
    /// Without a specific amount the icon count is amount / ItemCost, held between 1 and MaxAmount:
    /// 90 / 10 is 9, capped to 8. Each icon carries 90 / 8 = 11 and the last takes the remainder,
    /// 13. An ItemCost of 0 gives one icon. With a specific amount the count is fixed, so 3 coins
    /// over 5 icons land as four zeros and a 3, and even 0 coins send their icons and complete.
    /// </summary>
    [Theory]
    [InlineData(90, false, 0, 10, 8, new[] { 11, 11, 11, 11, 11, 11, 11, 13 })]
    [InlineData(5, false, 0, 10, 8, new[] { 5 })]
    [InlineData(5, false, 0, 0, 8, new[] { 5 })]
    [InlineData(3, true, 5, 0, 0, new[] { 0, 0, 0, 0, 3 })]
    [InlineData(0, true, 3, 0, 0, new[] { 0, 0, 0 })]
    [InlineData(100, true, 4, 0, 0, new[] { 25, 25, 25, 25 })]
    public void An_amount_splits_into_icons_by_the_send_record(int i_Amount, bool i_IsSpecificAmount, int i_SendAmount, int i_ItemCost, int i_MaxAmount, int[] i_Shares)
    {
        using var stage = new CoinStage();
        CollectableSender sender = stage.AddSender<CollectableSender>();
        sender.m_IsOverrideAnimData = true;
        sender.m_OverrideAnimData = OverrideData(i_IsSpecificAmount, i_SendAmount, i_ItemCost, i_MaxAmount, 0.05f);
        int completions = 0;
        sender.Set(i_Amount);

        sender.Send(() => completions++);
        stage.StepUntil(() => completions > 0);
        stage.Game.StepSeconds(1);

        Assert.Equal(i_Shares, stage.Landings);
        Assert.Equal(i_Amount, stage.Coins);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_label_counts_down_while_the_icons_leave_when_asked_to()
    {
        using var stage = new CoinStage();
        CollectableSender sender = stage.AddSender<CollectableSender>();
        sender.m_IsUseTextFormat = true;
        sender.m_IsDecreaseSendAmount = true;
        sender.m_IsOverrideAnimData = true;
        sender.m_OverrideAnimData = OverrideData(false, 0, 10, 4, 0.5f);
        Platform.UI.Text label = stage.Game.Scene.Find(CoinStage.SenderName)!.Transform.FindDeepChild("Coin Text")!.SceneObject.GetComponent<Platform.UI.Text>()!;

        sender.Set(40000);
        string shown = label.Content;
        // 40000 at cost 10 is capped to 4 icons of 10000. The first leaves inside Send itself, so
        // the label reads +30k without a frame being stepped, and the 0.5 second spacing holds the
        // others back. Null means no completion callback.
        sender.Send(null);
        string afterFirstLaunch = label.Content;

        Assert.Equal("+40k", shown);
        Assert.Equal("+30k", afterFirstLaunch);
    }

    /// <summary>
    /// With no spacing the four landings fall into one cooldown, so the first haptic is the only
    /// one and even the completion haptic is dropped. A spacing of 0.1 seconds outlasts the
    /// packaged cooldown of 0.05, so each landing plays.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { HapticTypes.Selection })]
    [InlineData(0.1f, new[] { HapticTypes.Selection, HapticTypes.Selection, HapticTypes.Selection, HapticTypes.MediumImpact })]
    public void Landings_play_one_haptic_per_cooldown_and_the_last_one_plays_the_completion(float i_DelayBetween, HapticTypes[] i_Played)
    {
        using var stage = new CoinStage();
        CollectableSender sender = stage.AddSender<CollectableSender>();
        sender.m_IsOverrideAnimData = true;
        sender.m_OverrideAnimData = OverrideData(true, 4, 0, 0, i_DelayBetween);
        bool isDone = false;
        sender.Set(40);

        sender.Send(() => isDone = true);
        stage.StepUntil(() => isDone);

        Assert.Equal(i_Played, stage.Game.Haptics.Played);
    }

    [Fact]
    public void Coins_earned_at_a_world_point_leave_from_where_the_camera_shows_it()
    {
        using var stage = new CoinStage();
        Camera camera = Camera.FindMain(stage.Game.Scene)!;
        // Three units ahead of the camera and one to the right, so the point is in front of the
        // camera but off centre and a sender left at the centre would fail.
        Vector3 spot = camera.Transform.Position + camera.Transform.Forward * 3f + camera.Transform.Right;
        Vector3 screen = camera.WorldToScreenPoint(spot);

        CollectableManager.Instance.SendCollectables(eCollectableType.Coin, 30, eCollectableSendAnimType.Default, spot, false);
        Vector2 from = stage.Game.Find<UniversalCollectableSender>().Rect.AnchoredPosition;
        stage.StepUntil(() => stage.Coins == 30);

        Vector2 expected = CollectableManager.Instance.HUDCanvas.ScreenToCanvasPoint(new Vector2(screen.X, screen.Y));
        Assert.Equal(expected.X, from.X, 2);
        Assert.Equal(expected.Y, from.Y, 2);
        Assert.Equal([10, 10, 10], stage.Landings);
    }

    /// <summary>The shipped linear flight with its amounts and spacing replaced.</summary>
    private static AnimationData.SendAnimData OverrideData(bool i_IsSpecificAmount, int i_SendAmount, int i_ItemCost, int i_MaxAmount, float i_DelayBetween)
    {
        AnimationData.SendAnimData.LinearAnimData linear = GameConfigFile.LoadPackaged().HUD.AnimationData.Send(eCollectableSendAnimType.Default).LinearAnimMode;
        linear.IsSpecificAmount = i_IsSpecificAmount;
        linear.SendAmount = i_SendAmount;
        linear.ItemCost = i_ItemCost;
        linear.MaxAmount = i_MaxAmount;
        linear.DelayBetween = i_DelayBetween;
        // A flat curve of 1 leaves the delay between icons unscaled, so the spacing passed in is
        // the one that applies.
        linear.DelayCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f);
        return new AnimationData.SendAnimData { AnimMode = AnimationData.SendAnimData.eAnimMode.Linear, LinearAnimMode = linear };
    }
}
