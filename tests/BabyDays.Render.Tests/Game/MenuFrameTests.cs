/*
 * Opens the menu screens by the same taps and keys a player uses, or by calling the managers
 * directly, and checks their buttons by colour. Start builds a game with a fixed seed and the
 * render window's size, then sets whether the settings screen is in use. A test then steps the
 * game until a screen has settled, takes a shot and measures the share of an expected colour
 * inside slices of named boxes. The slices are fractions of a box, counted from its lower left
 * corner, and are placed to miss labels and icons.
 */
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Render.Tests.Support;
using VarnelSDKSlim;
using static BabyDays.Game.UI.MenuWidgets;
using static BabyDays.Render.Tests.Support.GameShots;

namespace BabyDays.Render.Tests.Game;

/// <summary>The menu screens in a real window, each kept as a PNG under the test output's screens folder.</summary>
[Collection(RenderCollection.Name)]
public class MenuFrameTests(RenderThread render)
{
    private const float Tolerance = 0.04f;

    /// <summary>
    /// Three shots follow one press: before it, while it is held, and after the release that
    /// switches vibration off. The held shot needs a step after Press so that the darker tint is
    /// drawn.
    /// </summary>
    [Fact]
    public void TheWelcomeScreenShowsItsPinkStartButtonAndThePhoneBuzzesOnlyWhileVibrationIsOn()
    {
        using var game = Start();
        game.StepSeconds(0.5);
        SceneObject phone = game.Scene.Find("Vibration Toggle Button")!;
        Pixels on = Shoot(render, game, "welcome");

        game.Press(game.ScreenPointOf("Vibration Toggle Button"));
        game.Step();
        Pixels held = Shoot(render, game, "welcome-vibration-held");
        game.Release();
        game.Step();
        Pixels off = Shoot(render, game, "welcome-vibration-off");

        // The label takes the button's middle; its ends are pure pink.
        var start = BoxOf(game, Screen_Welcome.TapToStartName, 8f);
        Assert.True(on.Share(Slice(start, 0f, 0f, 0.2f, 1f), Pink, Tolerance) > 0.8f, "the start button's pink");
        Assert.True(on.Share(Slice(start, 0.3f, 0.3f, 0.7f, 0.7f), White, 0.1f) > 0.1f, "its white label");
        // A held button darkens, so a press shows before it lets go.
        var rim = Slice(BoxOf(phone), 0.4f, 0.02f, 0.6f, 0.08f);
        // The rim is a thin strip near the button's lower edge, clear of the phone drawn in the
        // middle.
        Assert.True(on.Share(rim, Sky, Tolerance) > 0.8f, "the sky button");
        Assert.True(held.Share(rim, Sky * new Color(0.78f, 0.78f, 0.78f), Tolerance) > 0.8f, "the held button darker");
        var halo = BoxOf(phone, "On");
        Assert.True(on.Count(halo.Min, halo.Max, White, Tolerance) > 300, "the buzzing halo and the white phone");
        // Asks for no white pixel whatever, since both the halo and the white phone must be gone
        // once vibration is off.
        Assert.Equal(0, off.Count(halo.Min, halo.Max, White, Tolerance));
        var body = BoxOf(phone, "Off", 4f);
        // Looks at the lowest tenth of the phone's body.
        Assert.True(off.Share(Slice(body, 0f, 0f, 1f, 0.1f), Grey, Tolerance) > 0.8f, "a grey phone when silent");
    }

    [Fact]
    public void TheSettingsPanelShowsEachSwitchInItsStoredStateAndAPressMovesTheKnob()
    {
        using var game = Start(i_UseScreenSettings: true);
        // Stored before the first step, so the panel opens with music off. The entry holds the
        // muted state, so 1 means the switch is off, while the sound's entry is left alone and its
        // switch shows on.
        game.Prefs.SetInt("IsMusicMuted", 1);
        game.StepSeconds(0.5);
        Pixels gear = Shoot(render, game, "welcome-settings");
        // The middle 16 percent of the button, where its own colour shows through the gear.
        var hole = Slice(BoxOf(game, "Gear Button"), 0.42f, 0.42f, 0.58f, 0.58f);
        game.Tap("Gear Button");
        game.StepSeconds(0.5);
        Pixels before = Shoot(render, game, "settings");

        game.Tap("MUSIC Switch");
        game.Step();
        Pixels after = Shoot(render, game, "settings-music-on");

        Assert.True(gear.Share(hole, Sky, Tolerance) > 0.8f, "the gear's hole");
        // Both switches have parts named "On" and "Off", so these are looked up inside each switch
        // and not in the whole scene.
        SceneObject music = game.Scene.Find("MUSIC Switch")!;
        SceneObject sfx = game.Scene.Find("SFX Switch")!;
        Assert.True(before.Share(BoxOf(music, "Off", 16f), White, Tolerance) > 0.9f, "music off: a white knob on the left");
        Assert.True(before.Share(BoxOf(music, "On", 16f), Grey, Tolerance) > 0.9f, "music off: the track on the right");
        Assert.True(before.Share(BoxOf(sfx, "On", 16f), Mint, Tolerance) > 0.9f, "sound on: a mint knob on the right");
        // The spot that was grey track in the earlier shot must now be mint, which proves that the
        // knob moved.
        Assert.True(after.Share(BoxOf(music, "On", 16f), Mint, Tolerance) > 0.9f, "music switched on");
        Assert.True(before.Share(Slice(BoxOf(game, "Panel"), 0.05f, 0.05f, 0.95f, 0.2f), Paper, Tolerance) > 0.9f, "the paper panel");
    }

    [Fact]
    public void TheConsentAndFailedScreensShowTheirButtonsOnPaperOverTheDimmedGame()
    {
        using var game = Start();
        game.StepSeconds(0.5);
        MenuManagerBase.Instance.OpenMenuScreen("Screen_GDPR");
        game.StepSeconds(0.5);
        Pixels consent = Shoot(render, game, "gdpr");
        // Both boxes are measured while the consent screen is open, before the tap on Accept moves
        // the game on. Starting at 5 percent and ending at 20 keeps them left of the labels.
        var accept = Slice(BoxOf(game, Screen_GDPR.AcceptButtonName), 0.05f, 0.2f, 0.2f, 0.8f);
        var link = Slice(BoxOf(game, Screen_GDPR.PrivacyPolicyButtonName), 0.05f, 0.2f, 0.2f, 0.8f);
        game.Tap(Screen_GDPR.AcceptButtonName);
        game.StepSeconds(0.5);
        game.Tap(Screen_Welcome.TapToStartName);
        game.StepSeconds(2.5);
        // With true the game goes to the failed screen and its retry button; the revive test below
        // passes false and gets the revive screen.
        GameManager.Instance.GameOver(true);
        game.StepSeconds(0.5);
        Pixels failed = Shoot(render, game, "level-failed");

        Assert.True(consent.Share(accept, Mint, Tolerance) > 0.8f, "the mint accept button");
        Assert.True(consent.Share(link, Sky, Tolerance) > 0.8f, "the sky link button");
        Assert.True(failed.Share(Slice(BoxOf(game, Screen_LevelFailed.TapToRestartName), 0.05f, 0.2f, 0.2f, 0.8f), Pink, Tolerance) > 0.8f, "the pink retry button");
        // The game behind is darker than any of its own colours: the dim is over it.
        Assert.True(failed.Average(0f, 0f, 1f, 0.05f).ToVector4().X < 0.7f, "the dimmed floor");
    }

    /// <summary>
    /// The menu is opened with the back key, and the day must be running by then, hence the tap and
    /// the wait before it.
    /// </summary>
    [Fact]
    public void ThePauseMenuShowsItsThreeButtonsOverTheDimmedDay()
    {
        using var game = Start();
        game.StepSeconds(0.5);
        game.Tap(Screen_Welcome.TapToStartName);
        game.StepSeconds(2.5);
        game.Runner.PressKey(DesktopControls.BackKey);
        Pixels paused = Shoot(render, game, "pause");

        (string Name, Color Colour)[] buttons = [(Screen_Pause.ResumeButtonName, Mint), (Screen_Pause.SoundButtonName, Sky), (Screen_Pause.QuitButtonName, Pink)];
        foreach ((string name, Color colour) in buttons)
        {
            Assert.True(paused.Share(Slice(BoxOf(game, name), 0.05f, 0.2f, 0.15f, 0.8f), colour, Tolerance) > 0.8f, name);
        }
        // Averages the bottom 5 percent of the window and tests the red channel, which stays under
        // 0.7 when the dim lies over the floor.
        Assert.True(paused.Average(0f, 0f, 1f, 0.05f).ToVector4().X < 0.7f, "the dimmed floor");
    }

    [Fact]
    public void TheReviveScreenRunsItsPinkRingDownAndGreysTheButtonWhileNoVideoIsReady()
    {
        using var game = Start();
        // No video can be ready while they are switched off.
        RemoteSettingsManager.Instance.FirebaseRemoteConfig.IsRewardVideosEnabled.Value = false;
        game.StepSeconds(0.5);
        game.Tap(Screen_Welcome.TapToStartName);
        game.StepSeconds(2.5);
        GameManager.Instance.GameOver(false);
        // The 5 seconds are half of the countdown. A change to its length moves the edge of the
        // ring away from the places probed below.
        game.StepSeconds(5.0);
        Pixels revive = Shoot(render, game, "revive");

        // Half the time is gone: the ring's right half is pink, its left half the grey track.
        var ring = BoxOf(game, Screen_LevelFailedwithRevive.RVCircleName);
        Assert.True(revive.Share(Slice(ring, 0.9f, 0.4f, 1f, 0.6f), Pink, Tolerance) > 0.5f, "the time left");
        Assert.True(revive.Share(Slice(ring, 0f, 0.4f, 0.1f, 0.6f), Grey, Tolerance) > 0.5f, "the time gone");
        // Works out the colour of a disabled button: its own colour at 80 percent, laid over the
        // paper at 85 percent opacity. A channel of 0.5 over a paper channel of 1 gives 0.4 * 0.85
        // + 0.15 = 0.49.
        Color disabled = Blend(Mint * new Color(0.8f, 0.8f, 0.8f), Paper, 0.85f);
        var button = Slice(BoxOf(game, Screen_LevelFailedwithRevive.ReviveButtonName), 0.75f, 0.2f, 0.9f, 0.8f);
        Assert.True(revive.Share(button, disabled, Tolerance) > 0.8f, "a greyed revive button");
        var play = Slice(BoxOf(game, "Play"), 0.35f, 0.4f, 0.55f, 0.6f);
        // The sign is white darkened to 0.8 and blended over an equally darkened sun colour, so a
        // channel that is 1 in both stays at 0.8.
        Assert.True(revive.Share(play, Blend(new Color(0.8f, 0.8f, 0.8f), Sun * new Color(0.8f, 0.8f, 0.8f), 0.85f), 0.06f) > 0.8f, "its greyed play sign");
    }

    /// <summary>
    /// The flag is written on every call, with false as the default, so a true set for the settings
    /// test cannot carry over into another one. The caller owns the runner and disposes of it.
    /// </summary>
    private static GameRunner Start(bool i_UseScreenSettings = false)
    {
        GameRunner game = GameRunner.Start(new GameRunnerOptions { Seed = 7, ScreenWidth = RenderThread.WindowWidth, ScreenHeight = RenderThread.WindowHeight });
        GameConfig.Instance.Menus.UseScreenSettings = i_UseScreenSettings;
        return game;
    }

    /// <summary>
    /// Mixes the channels in proportion to i_Alpha: 1 gives the top colour alone and 0 the bottom
    /// one. The alpha channel is mixed too, so two opaque colours give an opaque result.
    /// </summary>
    private static Color Blend(Color i_Top, Color i_Bottom, float i_Alpha) =>
        Color.FromVector4(i_Top.ToVector4() * i_Alpha + i_Bottom.ToVector4() * (1f - i_Alpha));
}
