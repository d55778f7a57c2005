using BabyDays.Platform.Host;

namespace BabyDays.Platform.Audio;

/// <summary>
/// The scene's sounds: sources register while enabled and draw voices from a pool that only grows.
/// After LateUpdate each frame the voices advance by the real frame time and the backend, when one
/// is attached, mirrors them onto the device. Without a backend the game runs silent but the same.
/// </summary>
public sealed class AudioSystem : ISceneSystem
{
    private readonly List<AudioSource> _sources = [];
    private readonly List<AudioVoice> _voices = [];

    internal AudioSystem()
    {
    }

    /// <summary>The device's side; null plays nothing aloud.</summary>
    public IAudioBackend? Backend { get; set; }

    /// <summary>Every voice ever used, free ones included (they are stopped).</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>Enabled sources, in the order they were enabled.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    void ISceneSystem.LateUpdate(GameTime time)
    {
        for (int i = 0; i < _sources.Count; i++)
        {
            _sources[i].Advance(time.UnscaledDeltaTime);
        }
        Backend?.Sync(_voices);
    }

    internal void Register(AudioSource source) => _sources.Add(source);

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    internal AudioVoice Rent(AudioSource owner, bool oneShot, float volumeScale)
    {
        AudioVoice? voice = null;
        for (int i = 0; i < _voices.Count && voice is null; i++)
        {
            if (_voices[i].IsFree)
            {
                voice = _voices[i];
            }
        }
        if (voice is null)
        {
            voice = new AudioVoice(_voices.Count);
            _voices.Add(voice);
        }
        voice.Claim(owner, oneShot, volumeScale);
        return voice;
    }
}
