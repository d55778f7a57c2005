/*
 * Builds the sound manager and gives it three separate audio sources, each on a child object of
 * its own, so that music and the two kinds of effects do not share a player. Only the music source
 * is given a clip here.
 */
using BabyDays.Platform;
using BabyDays.Platform.Audio;
using VarnelSDKSlim;

namespace BabyDays.Game.Content;

/// <summary>The sound manager with its three players: the music loop, game effects and interface effects.</summary>
public static class SoundSceneBuilder
{
    public const string MusicSourceName = "Music Source";
    public const string SFXGameSourceName = "SFX Game Source";
    public const string SFXUISourceName = "SFX UI Source";

    public static SoundManager Add(SceneObject i_Managers)
    {
        Scene scene = i_Managers.Scene;
        SceneObject root = scene.CreateObject(nameof(SoundManager), i_Managers.Transform);
        AudioSource music = AddSource(root, MusicSourceName);
        music.Clip = GameClips.MusicLoop;
        music.Loop = true;
        music.PlayOnAwake = true;
        SoundManager sound = root.AddComponent<SoundManager>();
        sound.MusicSource = music;
        sound.SFXGameAudioSource = AddSource(root, SFXGameSourceName);
        sound.SFXUIAudioSource = AddSource(root, SFXUISourceName);
        sound.UIClickSFX = GameClips.Pop;
        return sound;
    }

    /// <summary>
    /// Creates a source under the manager and leaves its settings untouched; Add configures the
    /// music source further and hands the two effect sources over as they are.
    /// </summary>
    private static AudioSource AddSource(SceneObject i_Root, string i_Name) =>
        i_Root.Scene.CreateObject(i_Name, i_Root.Transform).AddComponent<AudioSource>();
}
