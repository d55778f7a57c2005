/*
 * Checks the Utils helpers that reach outside plain game logic: opening links, building store
 * addresses, muting sound and projecting world points onto a canvas. Each test starts a game and
 * reads the effect from it, such as the links it recorded or the state of its audio sources. The
 * link tests also capture the log, which keeps refusals out of the usual sink.
 */
using System.Numerics;
using BabyDays.Game.Hosting;
using BabyDays.Platform;
using BabyDays.Platform.Audio;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Utilities;

public class UtilsTests
{
    [Theory]
    [InlineData("https://www.example.com/privacy-policy", true)]
    [InlineData("market://details?id=com.varnel.babydays", true)]
    [InlineData("http://www.example.com/privacy-policy", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://www.example.com/a b", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_https_and_store_links_open_and_a_refusal_is_logged(string? i_Url, bool i_Opens)
    {
        using var game = GameRunner.Start();
        using var log = new LogCapture();

        bool opened = Utils.OpenURL(i_Url);

        // One refusal must show in three places: a false result, no link opened and exactly one
        // log line. An accepted link is passed on unchanged and logs nothing.
        Assert.Equal(i_Opens, opened);
        Assert.Equal(i_Opens ? [i_Url!] : [], game.Links.Opened);
        Assert.Equal(i_Opens ? 0 : 1, log.Lines.Count);
    }

    [Theory]
    [InlineData("com.varnel.babydays", "market://details?id=com.varnel.babydays")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("com.varnel.babydays&referrer=x", "")]
    [InlineData("../../evil", "")]
    public void Store_links_take_only_a_package_name(string? i_StoreId, string i_Url)
    {
        using var game = GameRunner.Start();
        using var log = new LogCapture();

        // A refused id gives an empty address rather than an exception. Ids carrying extra query
        // text or path steps are refused whole, not trimmed.
        Assert.Equal(i_Url, Utils.GetUrlStore(i_StoreId, ""));
        Utils.OpenUrlStore(i_StoreId, "");

        // Opening follows the same rule as building: where the address is empty, no link is
        // opened.
        Assert.Equal(i_Url.Length > 0 ? [i_Url] : [], game.Links.Opened);
    }

    [Fact]
    public void Muting_silences_the_game_s_playing_sources_and_unmuting_restores_only_those()
    {
        using var game = GameRunner.Start();
        // One source for each case: playing, muted beforehand, not playing, and destroyed while
        // the mute is on. The sound manager's own effect source is set playing as well.
        AudioSource playing = Source(game.Scene, isPlaying: true, mute: false);
        AudioSource mutedBefore = Source(game.Scene, isPlaying: true, mute: true);
        AudioSource stopped = Source(game.Scene, isPlaying: false, mute: false);
        AudioSource gone = Source(game.Scene, isPlaying: true, mute: false);
        SoundManager.Instance.PlaySFX(GameClips.Pop, 1f);

        Utils.MuteAllAudioSources();
        Assert.True(playing.Mute && gone.Mute && SoundManager.Instance.SFXGameAudioSource!.Mute);
        Assert.False(stopped.Mute);
        // Destroyed between the two calls, so unmuting has to get past a source that no longer
        // exists.
        game.Scene.DestroyImmediate(gone.SceneObject);
        Utils.UnMuteAllAudioSources();

        Assert.False(playing.Mute);
        // It was muted before the call, so unmuting must leave it that way.
        Assert.True(mutedBefore.Mute);
        Assert.False(stopped.Mute);
    }

    [Fact]
    public void A_point_ahead_of_the_camera_lands_on_the_canvas_the_way_it_is_seen()
    {
        using var game = GameRunner.Start();
        // The room's camera, set square at the origin.
        Transform camera = game.Find<Camera>().Transform;
        camera.Position = Vector3.Zero;
        camera.Rotation = Quaternion.Identity;
        Canvas canvas = game.Scene.CreateUIObject("Canvas").AddComponent<Canvas>();

        // An unrotated camera looks along negative Z, so this point lies 10 units straight ahead
        // and must land in the middle of the canvas.
        Vector3 centre = Utils.WorldToUISpace(canvas, new Vector3(0f, 0f, -10f));
        Vector3 upRight = Utils.WorldToUISpace(canvas, new Vector3(1f, 1f, -10f));

        Assert.Equal(540f, centre.X, 0.01f);
        Assert.Equal(960f, centre.Y, 0.01f);
        // Moving right and up in the world must raise both X and Y on the canvas, which rules out
        // a mirrored or flipped projection.
        Assert.True(upRight.X > centre.X && upRight.Y > centre.Y);
    }

    // A real engine source, as the sound manager's are: a long tone keeps it playing through the test.
    private static AudioSource Source(Scene i_Scene, bool isPlaying, bool mute)
    {
        AudioSource source = i_Scene.CreateObject("Source").AddComponent<AudioSource>();
        source.Mute = mute;
        if (isPlaying)
        {
            // 44100 samples in one channel at 44100 per second last one second, and the test steps
            // no frames in the meantime.
            source.PlayOneShot(AudioClip.Own("tone", new float[44100], 1, 44100));
        }
        return source;
    }
}
