/*
 * Checks an audio source's clock, voices and backend without playing sound. Rig gives a runner
 * with frames of 0.125 s and a source with a half-second clip, so a clip lasts four frames. A
 * sound starts at time 0 on the first frame after Play, and later frames move it on, so after n
 * steps it stands at (n - 1) * 0.125 s. Volumes and states are read from the scene's voices, and
 * the last test records what a backend receives.
 */
using BabyDays.Platform.Audio;
using BabyDays.Platform.Host;

namespace BabyDays.Platform.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>Half a second of silence at a low rate: the engine's clock does not care what is in it.</summary>
    private static readonly AudioClip HalfSecond = new("Half", new float[500], 1, 1000);

    /// <summary>
    /// The clip has 500 samples at 1000 a second. An eighth of a second is exact in binary, so
    /// times can be compared without a tolerance.
    /// </summary>
    private static (SceneRunner Runner, AudioSource Source) Rig(AudioClip? clip = null)
    {
        var runner = new SceneRunner { FrameSeconds = 0.125f };
        AudioSource source = runner.Scene.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip ?? HalfSecond;
        return (runner, source);
    }

    [Fact]
    public void A_clip_plays_from_the_next_frame_for_its_length_and_then_stops()
    {
        (SceneRunner runner, AudioSource source) = Rig();
        source.Play();
        Assert.True(source.IsPlaying);

        runner.Step();
        Assert.Equal(0f, source.Time);
        runner.Step(3);
        Assert.Equal((true, 0.375f), (source.IsPlaying, source.Time));
        // The fifth step reaches 0.5 s, the clip's length, so the source stops and its time goes
        // back to 0.
        runner.Step();
        Assert.Equal((false, 0f), (source.IsPlaying, source.Time));
    }

    [Fact]
    public void A_looping_clip_wraps_round_and_plays_until_stopped()
    {
        (SceneRunner runner, AudioSource source) = Rig();
        source.Loop = true;
        source.Play();

        // Seven advances after the starting frame make 0.875 s; less one length of 0.5 s leaves
        // 0.375.
        runner.Step(8);
        Assert.Equal((true, 0.375f), (source.IsPlaying, source.Time));

        source.Stop();
        runner.Step();
        Assert.Equal((false, 0f), (source.IsPlaying, source.Time));
    }

    [Fact]
    public void Pause_holds_the_time_and_unpause_goes_on_from_there()
    {
        (SceneRunner runner, AudioSource source) = Rig();
        source.Play();
        runner.Step(3);

        source.Pause();
        // Ten frames would outlast the clip if the pause did not hold its time at 0.25.
        runner.Step(10);
        Assert.Equal((false, 0.25f), (source.IsPlaying, source.Time));

        source.UnPause();
        runner.Step();
        Assert.Equal((true, 0.375f), (source.IsPlaying, source.Time));
    }

    [Fact]
    public void Sounds_keep_real_time_whatever_the_time_scale_and_pitch_speeds_them_up()
    {
        (SceneRunner runner, AudioSource source) = Rig();
        runner.Scene.Time.TimeScale = 0f;
        source.Pitch = 2f;
        source.Play();

        // Pitch 2 doubles each advance to 0.25 s even though the time scale is 0. Two more steps
        // would reach 0.75 s, past the clip's end.
        runner.Step(2);
        Assert.Equal(0.25f, source.Time);
        runner.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Mute_silences_the_voices_but_the_sound_plays_on()
    {
        (SceneRunner runner, AudioSource source) = Rig();
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(HalfSecond, 0.5f);
        runner.Step();
        // Copies the list but holds the same voice objects, so their muted volumes can be read
        // after the next frame.
        AudioVoice[] voices = [.. runner.Scene.Audio.Voices];
        // The clip plays at the source's volume, 0.5; the one-shot multiplies it by its own scale,
        // 0.5 * 0.5 = 0.25.
        Assert.Equal([0.5f, 0.25f], voices.Select(v => v.Volume));

        source.Mute = true;
        runner.Step();

        Assert.True(source.IsPlaying);
        Assert.All(voices, voice => Assert.Equal((0f, AudioVoiceState.Playing), (voice.Volume, voice.State)));
    }

    [Fact]
    public void One_shots_play_over_the_clip_count_as_playing_and_stop_with_the_source()
    {
        // A quarter of a second is two frames, so a one-shot still plays after two steps and is
        // over on the third.
        AudioClip quarter = new("Quarter", new float[250], 1, 1000);
        (SceneRunner runner, AudioSource source) = Rig();
        source.PlayOneShot(quarter);
        source.PlayOneShot(quarter);
        runner.Step(2);
        // Play was not called, so the one-shots alone make the source count as playing.
        Assert.True(source.IsPlaying);
        runner.Step();
        Assert.False(source.IsPlaying);

        source.Play();
        source.PlayOneShot(HalfSecond);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.All(runner.Scene.Audio.Voices, voice => Assert.Equal(AudioVoiceState.Stopped, voice.State));
    }

    [Fact]
    public void Voices_are_reused_once_their_one_shots_end()
    {
        AudioClip quarter = new("Quarter", new float[250], 1, 1000);
        (SceneRunner runner, AudioSource source) = Rig();
        for (int i = 0; i < 10; i++)
        {
            source.PlayOneShot(quarter);
            // Four steps outlast the quarter-second sound, so its voice is free before the next
            // one-shot asks for one.
            runner.Step(4);
        }

        Assert.Single(runner.Scene.Audio.Voices);
    }

    [Fact]
    public void Play_on_awake_starts_on_the_first_frame_and_disabling_stops_everything()
    {
        // Built without Rig because the test is about the scene's first frame; PlayOnAwake has to
        // be set before that frame runs.
        var runner = new SceneRunner();
        AudioSource source = runner.Scene.CreateObject("Music").AddComponent<AudioSource>();
        source.Clip = HalfSecond;
        source.PlayOnAwake = true;
        runner.Step();
        Assert.True(source.IsPlaying);

        source.PlayOneShot(HalfSecond);
        source.SceneObject.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.All(runner.Scene.Audio.Voices, voice => Assert.Equal(AudioVoiceState.Stopped, voice.State));
        // On an inactive object Play has no effect.
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_backend_sees_every_voice_each_frame_and_a_restart_by_its_start_count()
    {
        (SceneRunner runner, AudioSource source) = Rig();
        var backend = new RecordingBackend();
        runner.Scene.Audio.Backend = backend;
        source.Play();
        runner.Step();
        // Restarts the clip while it still plays. The state stays Playing, so the count going from
        // 1 to 2 is the only sign of it; the third frame repeats 2 because nothing was started
        // again.
        source.Play();
        runner.Step(2);

        Assert.Equal([(1, AudioVoiceState.Playing), (2, AudioVoiceState.Playing), (2, AudioVoiceState.Playing)], backend.Seen);
    }

    /// <summary>
    /// Keeps one entry per voice per frame. It reports no ready device, and the scene still syncs
    /// it.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public List<(int StartCount, AudioVoiceState State)> Seen { get; } = [];

        public bool IsDeviceReady => false;

        public void Sync(IReadOnlyList<AudioVoice> voices)
        {
            foreach (AudioVoice voice in voices)
            {
                // Copies the values, since the voice objects go on changing after the call.
                Seen.Add((voice.StartCount, voice.State));
            }
        }
    }
}
