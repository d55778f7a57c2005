using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Video;

namespace VarnelSDKSlim;

/// <summary>
/// A video panel that fetches its clip as base64 text (through <see cref="VideoAdDownload"/>, into
/// the data folder under the game's own name), points its player at the file and prepares it. Once
/// the first frame is decoded it switches its first child (the panel the player sees) on and plays.
/// A refused download leaves the panel hidden; the refusal is in the log.
/// </summary>
public class VideoAdPlayer : Behaviour
{
    /// <summary>Found on this object or among its children, inactive ones too, when not given.</summary>
    public VideoPlayer? VideoPlayer;
    public bool PlayWhenReady = true;
    public string VideoAdUrlBase64 = string.Empty;

    /// <summary>Not used: the clip travels as base64 only.</summary>
    public string VideoAdUrlMP4 = string.Empty;

    /// <summary>Made from the configuration on first frame when not given; tests give one that trusts their own server.</summary>
    public VideoAdDownload? Download;

    protected override void Awake() => VideoPlayer ??= GetComponentInChildren<VideoPlayer>(includeInactive: true);

    protected override void Start()
    {
        Download ??= VideoAdDownload.FromConfig(GameConfig.Instance.CrossPromo);
        Download.Start(VideoAdUrlBase64, GameContext.Current.Application.DataFolder, onDownloaded);
    }

    /// <summary>Points the player at a clip on this machine and prepares it; the panel shows once it is ready.</summary>
    public void Prepare(string i_File)
    {
        if (VideoPlayer is null)
        {
            return;
        }
        VideoPlayer.Stop();
        VideoPlayer.Url = new Uri(Path.GetFullPath(i_File)).AbsoluteUri;
        VideoPlayer.Prepare();
    }

    protected override void Update()
    {
        if (PlayWhenReady && VideoPlayer is { IsPrepared: true, IsPlaying: false } && Transform.ChildCount > 0)
        {
            Transform.GetChild(0).SceneObject.SetActive(true);
            VideoPlayer.Play();
        }
    }

    protected override void OnDestroy() => Download?.Dispose();

    private void onDownloaded(VideoAdDownloadResult i_Result)
    {
        if (i_Result.FilePath is string file)
        {
            Prepare(file);
        }
    }
}
