/*
 * Tests the two toggle behaviours, the settings toggle that swaps an on and an off image and the
 * sliding one that moves a knob. AddToggle builds the same small hierarchy for both and returns
 * the toggle, a test then gives it a state and a callback with Set, and a tap on the press area
 * flips it. One test wires the callback to SoundManager and restarts the game to see that the
 * choice was kept.
 */
using System.Numerics;
using BabyDays.Game.Hosting;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Buttons;

public class ToggleTests
{
    private const string ToggleName = "Music Toggle";
    private const string PressName = "Press";

    [Fact]
    public void Setting_the_settings_toggle_shows_the_state_without_calling_back_and_a_press_calls_back_the_flip()
    {
        using var game = GameRunner.Start();
        ToggleButton2 toggle = AddToggle<ToggleButton2, ExtendedButton>(game);
        var heard = new List<bool>();

        toggle.Set("MUSIC", true, heard.Add);

        Assert.Equal("MUSIC", toggle.m_Title!.Content);
        Assert.True(toggle.m_ToggleImage!.OnImage!.Enabled);
        Assert.False(toggle.m_ToggleImage.OffImage!.Enabled);
        // Set only displays the state it is given, so a screen can fill in its toggles without
        // triggering their effects.
        Assert.Empty(heard);

        game.Tap(PressName);

        // The callback receives the new state: the toggle was set to true, so the press reports
        // false.
        Assert.Equal([false], heard);
        Assert.False(toggle.m_ToggleImage.OnImage.Enabled);
    }

    [Fact]
    public void A_music_toggle_wired_to_the_sound_manager_keeps_its_choice_across_a_restart()
    {
        using var game = GameRunner.Start();
        ToggleButton2 toggle = AddToggle<ToggleButton2, ExtendedButton>(game);
        // The toggle shows music on while the manager stores muted, so the value is negated both
        // going in and coming out.
        toggle.Set("MUSIC", !SoundManager.Instance.IsMusicMuted, on => SoundManager.Instance.SetMusicMute(!on));

        game.Tap(PressName);
        Assert.True(SoundManager.Instance.MusicSource!.Mute);

        game.Restart();

        // SoundManager is read through Instance again after the restart, so the check is on the
        // restarted game's state.
        Assert.True(SoundManager.Instance.IsMusicMuted);
        Assert.True(SoundManager.Instance.MusicSource!.Mute);
    }

    [Fact]
    public void The_sliding_toggle_moves_its_knob_to_the_on_position_when_pressed()
    {
        using var game = GameRunner.Start();
        ToggleButton toggle = AddToggle<ToggleButton, Button>(game);
        var heard = new List<bool>();
        toggle.Set("SOUND", false, heard.Add);
        Transform knob = toggle.m_ToggleImage!.Transform;
        Assert.Equal(toggle.m_OffPosition!.LocalPosition, knob.LocalPosition);

        game.Tap(PressName);
        game.Step(3);
        // After three frames the knob must still be on its way, which rules out a jump straight to
        // the end.
        Assert.NotEqual(toggle.m_OnPosition!.LocalPosition, knob.LocalPosition);
        // A full move duration on top of those three frames, so the slide is certain to be over.
        game.StepSeconds(ToggleButton.KnobMoveDuration);

        Assert.Equal(toggle.m_OnPosition.LocalPosition, knob.LocalPosition);
        Assert.Equal([true], heard);
        Assert.True(toggle.m_isOn);
    }

    /// <summary>
    /// Assigns none of the toggle's own fields, so the toggle has to find its title, images and
    /// positions among the children. The names and the order therefore matter: the toggle is added
    /// last, once they all exist. TButton is the kind of button that the toggle under test is
    /// paired with.
    /// </summary>
    private static TToggle AddToggle<TToggle, TButton>(GameRunner i_Game) where TToggle : Behaviour, new() where TButton : Button, new()
    {
        TToggle toggle = null!;
        i_Game.Scene.Load(scene =>
        {
            SceneObject root = ButtonStage.AddCanvas(scene);
            SceneObject holder = ButtonStage.AddRect(scene, ToggleName, root, new Vector2(400f, 120f));
            ButtonStage.AddRect(scene, "Title", holder, new Vector2(200f, 60f)).AddComponent<Text>().RaycastTarget = false;
            SceneObject press = ButtonStage.AddRect(scene, PressName, holder, new Vector2(120f, 120f));
            press.AddComponent<Image>();
            press.AddComponent<TButton>();
            SceneObject knob = ButtonStage.AddRect(scene, "Knob", holder, new Vector2(60f, 60f));
            ImageToggle images = knob.AddComponent<ImageToggle>();
            images.OnImage = AddImage(scene, "On", knob);
            images.OffImage = AddImage(scene, "Off", knob);
            // The two markers lie 100 units apart, so the knob's on and off places cannot be
            // confused.
            ButtonStage.AddRect(scene, "offPosition", holder, Vector2.Zero).RectTransform.LocalPosition = new Vector3(-50f, 0f, 0f);
            ButtonStage.AddRect(scene, "onPosition", holder, Vector2.Zero).RectTransform.LocalPosition = new Vector3(50f, 0f, 0f);
            toggle = holder.AddComponent<TToggle>();
        });
        return toggle;
    }

    private static Image AddImage(Scene i_Scene, string i_Name, SceneObject i_Parent)
    {
        Image image = ButtonStage.AddRect(i_Scene, i_Name, i_Parent, new Vector2(60f, 60f)).AddComponent<Image>();
        // The knob lies centred over the press area, so its images must let the pointer through to
        // it.
        image.RaycastTarget = false;
        return image;
    }
}
