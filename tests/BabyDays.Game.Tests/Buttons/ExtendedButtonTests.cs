/*
 * Tests ExtendedButton inside a running game: press feedback, disabled colours, sounds, handler
 * setup and pointer notifications. Each test starts its own GameRunner, adjusts the config if it
 * needs to, adds a button through ButtonStage and calls Setup before sending input. Holds and
 * releases are followed by stepped frames, because the scale and the drag notifications are
 * checked as they develop over time. Expected colours are computed from the ButtonStage constants
 * and the button's own disabled colour.
 */
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Buttons;

public class ExtendedButtonTests
{
    [Fact]
    public void A_press_punches_the_scale_with_the_menu_values_and_a_release_snaps_it_back()
    {
        using var game = GameRunner.Start();
        ButtonStage.EnablePressFeedback();
        ExtendedButton button = ButtonStage.AddButton<ExtendedButton>(game);
        button.Setup(null, null, null, null, null, null, null);
        // A punch rises and falls again, so the peak over ten frames is kept rather than the scale
        // at one chosen frame.
        float largest = 0f;

        game.Press(game.ScreenPointOf(ButtonStage.ButtonName));
        for (int frame = 0; frame < 10; frame++)
        {
            game.Step();
            largest = MathF.Max(largest, button.Transform.LocalScale.X);
        }
        game.Release();
        game.Step();

        // The lower bound proves a visible punch without fixing which frame hits the peak; the
        // upper one is the full 1.2 with a little room for float rounding.
        Assert.InRange(largest, 1.05f, 1.2f + 1e-4f);
        // Exactly one after a single frame, which is what sets a snap apart from an easing return.
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        // A single entry: the press plays the haptic and the release adds none.
        Assert.Equal([HapticTypes.Selection], game.Haptics.Played);
    }

    [Fact]
    public void The_scale_in_out_kind_grows_while_held_and_eases_back_after_the_release()
    {
        using var game = GameRunner.Start();
        ButtonStage.EnablePressFeedback();
        GameConfig.Instance.Menus.ExtendedButtonScaleAnimType = eButtonScaleAnim.ScaleInOut;
        ExtendedButton button = ButtonStage.AddButton<ExtendedButton>(game);
        button.Setup(null, null, null, null, null, null, null);

        game.Press(game.ScreenPointOf(ButtonStage.ButtonName));
        game.StepSeconds(0.3);
        // Unlike the punch, this kind stays at its full size for as long as the pointer is down.
        Assert.Equal(1.2f, button.Transform.LocalScale.X, 3);

        game.Release();
        game.Step();
        // One frame after the release the scale is still above one, so the button eases back
        // instead of snapping.
        Assert.True(button.Transform.LocalScale.X > 1f);
        game.StepSeconds(0.3);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    /// <summary>
    /// Each row turns off one of the three switches and leaves the other two on, so each is shown
    /// to silence the haptic by itself.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void No_press_haptic_without_the_button_switch_the_menu_switch_and_the_vibration_setting(bool i_Button, bool i_Menu, bool i_Vibration)
    {
        using var game = GameRunner.Start();
        ButtonStage.EnablePressFeedback();
        GameConfig.Instance.Menus.ExtendedButtonCanDoHaptics = i_Menu;
        StorageManager.Instance.IsVibrationOn = i_Vibration;
        ExtendedButton button = ButtonStage.AddButton<ExtendedButton>(game);
        button.CanDoHaptics = i_Button;
        button.Setup(null, null, null, null, null, null, null);

        game.Tap(ButtonStage.ButtonName);

        Assert.Empty(game.Haptics.Played);
    }

    [Fact]
    public void A_disabled_button_ignores_taps_looks_disabled_and_says_why_only_on_a_real_change()
    {
        using var game = GameRunner.Start();
        ButtonStage.EnablePressFeedback();
        ExtendedButton button = ButtonStage.AddButton<ExtendedButton>(game);
        int clicks = 0;
        var changes = new List<(bool, eButtonInteractivityChangeReason)>();
        button.Setup(() => clicks++, null, null, null, null, null, (value, reason) => changes.Add((value, reason)));
        Image icon = game.Scene.Find("Icon")!.GetComponent<Image>()!;
        Text label = game.Scene.Find("Label")!.GetComponent<Text>()!;
        Color disabled = button.Colors.Disabled;

        // The second call repeats the same value; it must neither report a change nor dim the
        // colours again.
        button.SetInteractable(false);
        button.SetInteractable(false);
        game.Tap(ButtonStage.ButtonName);

        Assert.Equal(0, clicks);
        Assert.Empty(game.Haptics.Played);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        // The expected value is the original colour times the disabled colour once; dimming on
        // both calls would have multiplied it twice.
        Assert.Equal(ButtonStage.IconColor * disabled, icon.Color);
        Assert.Equal(ButtonStage.LabelColor * disabled, label.Color);
        // The main image's own colour stays untouched; only the child graphics are recoloured.
        Assert.Equal(Color.White, button.m_OriginalImage!.Color);

        button.SetInteractable(true);
        game.Tap(ButtonStage.ButtonName);

        Assert.Equal(1, clicks);
        // The authored colours must come back exactly, so the button has to restore them from what
        // it remembered.
        Assert.Equal(ButtonStage.IconColor, icon.Color);
        Assert.Equal(ButtonStage.LabelColor, label.Color);
        // Three SetInteractable calls leave two entries, because the repeated one changed nothing.
        Assert.Equal([(false, eButtonInteractivityChangeReason.Manual), (true, eButtonInteractivityChangeReason.Manual)], changes);
    }

    /// <summary>
    /// The first row is the case that plays; each of the others turns off one condition and expects
    /// silence.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_click_plays_the_click_sound_unless_the_button_is_switched_off_or_has_no_click_sound(bool i_Interactable, bool i_CanDoClickSound, bool i_Plays)
    {
        using var game = GameRunner.Start();
        ExtendedButton button = ButtonStage.AddButton<ExtendedButton>(game);
        button.CanDoClickSound = i_CanDoClickSound;
        button.Setup(null, null, null, null, null, null, null);
        button.SetInteractable(i_Interactable);

        game.Tap(ButtonStage.ButtonName);

        Assert.Equal(i_Plays, SoundManager.Instance.SFXUIAudioSource!.IsPlaying);
    }

    [Fact]
    public void An_authored_image_list_naming_the_main_image_leaves_it_undimmed_when_disabled()
    {
        using var game = GameRunner.Start();
        ExtendedButton button = ButtonStage.AddButton<ExtendedButton>(game);
        Image icon = game.Scene.Find("Icon")!.GetComponent<Image>()!;
        // The two lists run in parallel, each colour belonging to the image at the same index, and
        // they are filled before Setup so that it meets them as authored data.
        button.m_Images = [button.m_OriginalImage!, icon];
        button.m_ImagesOriginalColors = [Color.White, ButtonStage.IconColor];
        button.Setup(null, null, null, null, null, null, null);

        button.SetInteractable(false);

        Assert.Equal(Color.White, button.m_OriginalImage!.Color);
        Assert.Equal(ButtonStage.IconColor * button.Colors.Disabled, icon.Color);
    }

    [Fact]
    public void A_colour_multiply_module_takes_the_buttons_disabled_colour_once()
    {
        using var game = GameRunner.Start();
        ExtendedButton button = ButtonStage.AddButton<ExtendedButton>(game, i_WithModule: true);
        // Half in each channel makes a double multiply easy to see: the module's green of 1
        // becomes 0.5 when dimmed once and 0.25 when dimmed twice.
        button.Colors = button.Colors with { Disabled = new Color(0.5f, 0.5f, 0.5f, 0.5f) };
        button.Setup(null, null, null, null, null, null, null);
        Image badge = game.Scene.Find(ButtonStage.ModuleName)!.GetComponent<Image>()!;

        // Single also checks that the button found exactly one module.
        button.UpdateModuleData(button.m_Modules.Single());
        button.SetInteractable(false);

        Assert.Equal(ButtonStage.ModuleColor * button.Colors.Disabled, badge.Color);
        // If the badge were in the plain image list as well, it would be dimmed by both routes.
        Assert.DoesNotContain(badge, button.m_Images);
    }

    [Fact]
    public void Setup_installs_the_handlers_once_until_a_reset_and_switching_the_button_off_resets_it()
    {
        using var game = GameRunner.Start();
        ExtendedButton button = ButtonStage.AddButton<ExtendedButton>(game);
        int clicks = 0;
        int downs = 0;
        button.Setup(() => clicks++, _ => downs++, null, null, null, null, null);
        // The same handlers again with no reset between; had they been added twice, the tap below
        // would count (2, 2).
        button.Setup(() => clicks++, _ => downs++, null, null, null, null, null);

        game.Tap(ButtonStage.ButtonName);
        Assert.Equal((1, 1), (clicks, downs));

        // Switching the object off does the reset, and switching it on again does not bring the
        // setup back.
        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);
        Assert.False(button.m_IsSetup);
        Assert.False(button.Interactable);

        // Adds 10 instead of 1 so that the total shows which handlers ran: 1 + 10 = 11, while a
        // leftover old handler would give 12. The down count stays at 1 because no down handler is
        // passed this time.
        button.Setup(() => clicks += 10, null, null, null, null, null, null);
        game.Tap(ButtonStage.ButtonName);
        Assert.Equal((11, 1), (clicks, downs));
    }

    [Fact]
    public void Pointer_and_drag_notifications_arrive_in_order()
    {
        using var game = GameRunner.Start();
        ExtendedButton button = ButtonStage.AddButton<ExtendedButton>(game);
        var heard = new List<string>();
        button.Setup(null, _ => heard.Add("down"), _ => heard.Add("up"), _ => heard.Add("begin"), _ => heard.Add("drag"), _ => heard.Add("end"), null);
        button.onDown += () => heard.Add("onDown");
        Vector2 centre = game.ScreenPointOf(ButtonStage.ButtonName);

        game.Press(centre);
        // Press, move and release each get a frame of their own, so that they are handled as
        // separate steps.
        game.Step();
        game.MoveTo(centre + new Vector2(40f, 0f));
        game.Step();
        game.Release();
        game.Step();

        // Only the first four have a fixed order. Where "up" falls relative to "end" is left open;
        // the checks below ask only that "up" arrives and that the drag finishes with "end".
        Assert.Equal(["down", "onDown", "begin", "drag"], heard.Take(4));
        Assert.Contains("up", heard);
        Assert.Equal("end", heard.Last(item => item is "end" or "begin"));
    }
}
