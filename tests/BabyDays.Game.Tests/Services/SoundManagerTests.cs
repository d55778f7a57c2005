/*
 * Checks the mute settings and playback of SoundManager through the state of its three sources:
 * music, game effects and interface effects. The two effect sources share one mute choice, while
 * the music has its own. Choices are kept in the preferences as 1 or 0, and the tests look at both
 * directions, stored values applied at start and changes written back.
 */
using BabyDays.Game.Hosting;
using BabyDays.Platform.Audio;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Services;

public class SoundManagerTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Stored_mute_choices_apply_to_the_sources_at_start(bool i_MusicMuted, bool i_SFXMuted)
    {
        using var game = GameRunner.Start();
        game.Prefs.SetInt("IsMusicMuted", i_MusicMuted ? 1 : 0);
        game.Prefs.SetInt("IsSFXMuted", i_SFXMuted ? 1 : 0);

        // The game is already running when the preferences are written, so it is restarted to read
        // them. The instance is fetched only afterwards, to get the manager of the new run.
        game.Restart();
        SoundManager sound = SoundManager.Instance;

        Assert.Equal(i_MusicMuted, sound.MusicSource!.Mute);
        Assert.Equal(i_SFXMuted, sound.SFXGameAudioSource!.Mute);
        Assert.Equal(i_SFXMuted, sound.SFXUIAudioSource!.Mute);
    }

    [Fact]
    public void Muting_effects_mutes_both_effect_sources_is_stored_and_leaves_the_music_alone()
    {
        using var game = GameRunner.Start();
        SoundManager sound = SoundManager.Instance;

        sound.SetSFXMute(true);

        Assert.True(sound.SFXGameAudioSource!.Mute);
        Assert.True(sound.SFXUIAudioSource!.Mute);
        Assert.False(sound.MusicSource!.Mute);
        Assert.Equal(1, game.Prefs.GetInt("IsSFXMuted", 0));

        // Effects are muted and music is not at this point, so the two toggles must swap them.
        sound.ToggleMusicMute();
        sound.ToggleSFXMute();

        Assert.True(sound.MusicSource.Mute);
        Assert.False(sound.SFXUIAudioSource.Mute);
        Assert.Equal(1, game.Prefs.GetInt("IsMusicMuted", 0));
    }

    [Fact]
    public void The_music_loop_plays_from_the_first_frame()
    {
        using var game = GameRunner.Start();
        game.Step(2);

        AudioSource music = SoundManager.Instance.MusicSource!;
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.5f, true)]
    public void An_effect_plays_only_above_zero_volume(float i_VolumeScale, bool i_Plays)
    {
        using var game = GameRunner.Start();
        SoundManager sound = SoundManager.Instance;

        sound.PlaySFX(GameClips.Pop, i_VolumeScale);
        // The click goes to the interface source, so it plays in both rows, even when the effect
        // at volume 0 leaves the game source idle.
        sound.PlayUIClickSound();

        Assert.Equal(i_Plays, sound.SFXGameAudioSource!.IsPlaying);
        Assert.True(sound.SFXUIAudioSource!.IsPlaying);
    }
}
