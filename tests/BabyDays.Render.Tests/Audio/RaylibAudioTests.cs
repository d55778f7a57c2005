using BabyDays.Platform.Audio;
using BabyDays.Platform.Host;
using BabyDays.Platform.Raylib;
using BabyDays.Render.Tests.Support;
using VarnelSDKSlim;

namespace BabyDays.Render.Tests.Audio;

/// <summary>
/// The backend against a real device: ALSA's null device, named by a configuration file of the
/// test's own, on a machine without a sound card. The null device takes samples as fast as they
/// come, so a sound may end the moment it starts; the tests count starts rather than listen for
/// playing. The file is given through ALSA_CONFIG_PATH, not a HOME of the test's own: the games
/// other tests start meanwhile would inherit that HOME and write their state into it.
/// In the render collection so that the variable cannot race a window being opened.
/// </summary>
[Collection(RenderCollection.Name)]
public sealed class RaylibAudioTests : IDisposable
{
    private const string ConfigPathVariable = "ALSA_CONFIG_PATH";

    private readonly string _config = Path.Combine(Path.GetTempPath(), $"babydays-audio-{Guid.NewGuid():N}.conf");
    private readonly string? _previousConfig = Environment.GetEnvironmentVariable(ConfigPathVariable);
    private readonly RaylibAudio _audio;

    public RaylibAudioTests()
    {
        File.WriteAllText(_config, "pcm.!default { type null }\n");
        NativeEnvironment.Set(ConfigPathVariable, _config);
        _audio = RaylibAudio.Open();
    }

    [Fact]
    public void Plays_stops_and_keeps_a_loop_going_on_the_device()
    {
        Assert.True(_audio.IsDeviceReady);
        var runner = new SceneRunner();
        runner.Scene.Audio.Backend = _audio;
        AudioSource effects = runner.Scene.CreateObject("Effects").AddComponent<AudioSource>();
        AudioSource music = runner.Scene.CreateObject("Music").AddComponent<AudioSource>();
        music.Clip = new AudioClip("Short Loop", GameClips.Pop.Samples[..2205], 1, AudioSynth.SampleRate);
        music.Loop = true;
        music.Mute = true;

        effects.PlayOneShot(GameClips.CoinChime);
        music.Play();
        runner.Step();
        AudioVoice chime = runner.Scene.Audio.Voices[0];
        AudioVoice loop = runner.Scene.Audio.Voices[1];
        Assert.Equal((1, 1), (_audio.PlaysOf(chime), _audio.PlaysOf(loop)));

        // Past the loop's 50 ms several times over.
        for (int i = 0; i < 12; i++)
        {
            Thread.Sleep(20);
            runner.Step();
        }
        Assert.True(_audio.PlaysOf(loop) > 1, "the loop was started again once its sound ran out");
        Assert.Equal(1, _audio.PlaysOf(chime));

        effects.Stop();
        music.Stop();
        runner.Step();
        Assert.False(_audio.IsSounding(chime) || _audio.IsSounding(loop));
    }

    public void Dispose()
    {
        _audio.Dispose();
        NativeEnvironment.Set(ConfigPathVariable, _previousConfig);
        File.Delete(_config);
    }
}
