using System.Runtime.InteropServices;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;

namespace BabyDays.Platform.Video;

/// <summary>
/// Plays a clip into a texture that an <see cref="Image"/> shows. ffmpeg decodes on a thread of its
/// own; each frame the main thread copies in the newest frame that is due, so a steady frame
/// allocates nothing. Without ffmpeg, or while the first frame is on its way, the image shows the
/// clip's still (its first frame as a PNG). Real time drives playback, as a paused game still shows
/// its ads. Failures are logged once and leave the still up; nothing here throws at the caller.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    public const string NoDecoderMessage = "no video decoder (ffmpeg) found: showing the clip's first frame";

    /// <summary>The clip: a path, or a file:// address.</summary>
    public string Url = "";

    /// <summary>The clip's first frame as a PNG; optional.</summary>
    public string? StillPath;

    /// <summary>Taken as decoding starts (Prepare, or Play after a stop).</summary>
    public bool IsLooping;

    /// <summary>Shows the picture, stretched over its rectangle: give it the clip's shape. Switched on with the first picture.</summary>
    public Image? TargetImage;

    /// <summary>Where ffmpeg and ffprobe are looked for, as PATH lists folders; null for the process's PATH.</summary>
    public string? DecoderSearchPath;

    /// <summary>Where failures and the missing decoder are told.</summary>
    public Action<string> Log = _ => { };

    private VideoDecoder? _decoder;
    private FfmpegTools? _tools;
    private bool _hasLookedForTools;
    private bool _playWhenPrepared;
    private string? _toldProblem;

    /// <summary>The first frame is decoded and shown: playback can start at once.</summary>
    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The image shows the still rather than a decoded frame.</summary>
    public bool ShowsStill { get; private set; }

    /// <summary>What the image shows; null before the still or the first frame.</summary>
    public Texture2D? Texture { get; private set; }

    /// <summary>Seconds played since the first frame, counting on through loops.</summary>
    public double Time { get; private set; }

    /// <summary>The number of the frame shown, counting on through loops; -1 before the first.</summary>
    public long Frame { get; private set; } = -1;

    /// <summary>Why the clip does not play; null while it can, or before it was tried.</summary>
    public string? Error { get; private set; }

    /// <summary>The clip's size and rate, once ffprobe has told them.</summary>
    public VideoClipInfo? Clip => _decoder?.Info;

    /// <summary>Starts decoding in the background; <see cref="IsPrepared"/> turns true with the first frame.</summary>
    public void Prepare()
    {
        if (_decoder is not null)
        {
            return;
        }
        Error = null;
        ShowFirstPicture();
        if (FindTools() is not FfmpegTools tools)
        {
            Fail(NoDecoderMessage);
            return;
        }
        if (LocalPath(Url) is not string path)
        {
            Fail($"'{Url}' is not a file on this machine");
            return;
        }
        _decoder = new VideoDecoder(path, tools, IsLooping);
    }

    /// <summary>Plays from where it stands, from the start after a clip that ended, or as soon as it is prepared.</summary>
    public void Play()
    {
        if (_decoder is { HasEnded: true, Frames.IsEmpty: true } && !IsPlaying)
        {
            Stop();
        }
        _playWhenPrepared = true;
        Prepare();
        IsPlaying = IsPrepared;
    }

    public void Pause()
    {
        _playWhenPrepared = false;
        IsPlaying = false;
    }

    /// <summary>Ends decoding and rewinds; the picture stays until the next clip's first frame.</summary>
    public void Stop()
    {
        Pause();
        _decoder?.Dispose();
        _decoder = null;
        IsPrepared = false;
        Time = 0;
        Frame = -1;
    }

    protected internal override void Update()
    {
        if (_decoder is null)
        {
            return;
        }
        if (_decoder.Error is string error)
        {
            Fail(error);
            return;
        }
        if (_decoder.Info is not VideoClipInfo clip || _decoder.Frames is not VideoFrameQueue frames)
        {
            return;
        }
        if (IsPlaying)
        {
            Time += Scene.Time.UnscaledDeltaTime;
        }
        ShowDueFrame(clip, frames);
    }

    protected internal override void OnDestroy() => Stop();

    private void ShowDueFrame(VideoClipInfo clip, VideoFrameQueue frames)
    {
        long due = IsPrepared ? (long)(Time * clip.FrameRate) : 0;
        if (!frames.HasDue(due))
        {
            if (IsPlaying && _decoder!.HasEnded && frames.IsEmpty)
            {
                IsPlaying = false;
                _playWhenPrepared = false;
            }
            return;
        }
        if (Texture is null || Texture.Width != clip.Width || Texture.Height != clip.Height)
        {
            Show(new Texture2D(clip.Width, clip.Height, name: Path.GetFileName(Url)) { WrapMode = TextureWrapMode.Clamp });
        }
        frames.TakeDue(due, MemoryMarshal.AsBytes(Texture!.Edit()), out long shown);
        Frame = shown;
        ShowsStill = false;
        if (!IsPrepared)
        {
            IsPrepared = true;
            IsPlaying = _playWhenPrepared;
            SetImageShown(true);
        }
    }

    /// <summary>
    /// A fresh start shows the clip's first frame: the still when there is one, else nothing until
    /// the decoder's, so no earlier clip's picture lingers.
    /// </summary>
    private void ShowFirstPicture()
    {
        ShowsStill = false;
        SetImageShown(false);
        if (string.IsNullOrEmpty(StillPath))
        {
            return;
        }
        try
        {
            Show(VideoStill.Load(StillPath, Texture));
            ShowsStill = true;
            SetImageShown(true);
        }
        catch (VideoException unreadable)
        {
            Tell(unreadable.Message);
        }
    }

    private void Show(Texture2D texture)
    {
        if (texture != Texture && TargetImage is not null)
        {
            TargetImage.Sprite = new Sprite(texture);
        }
        Texture = texture;
    }

    private void SetImageShown(bool isShown)
    {
        if (TargetImage is not null)
        {
            TargetImage.Enabled = isShown;
        }
    }

    private void Fail(string error)
    {
        _decoder?.Dispose();
        _decoder = null;
        Error = error;
        IsPrepared = false;
        IsPlaying = false;
        Tell(error);
    }

    /// <summary>Each problem once, however often a caller asks again.</summary>
    private void Tell(string line)
    {
        if (line != _toldProblem)
        {
            _toldProblem = line;
            Log(line);
        }
    }

    private FfmpegTools? FindTools()
    {
        if (!_hasLookedForTools)
        {
            _hasLookedForTools = true;
            _tools = DecoderSearchPath is null ? FfmpegTools.Find() : FfmpegTools.Find(DecoderSearchPath);
        }
        return _tools;
    }

    private static string? LocalPath(string url)
    {
        if (!url.Contains("://", StringComparison.Ordinal))
        {
            return url.Length > 0 ? url : null;
        }
        return Uri.TryCreate(url, UriKind.Absolute, out Uri? address) && address.IsFile ? address.LocalPath : null;
    }
}
