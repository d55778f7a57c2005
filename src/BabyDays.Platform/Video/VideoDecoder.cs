using System.Diagnostics;
using System.Text;

namespace BabyDays.Platform.Video;

/// <summary>
/// One clip decoded on a thread of its own: ffprobe tells its size, then ffmpeg pipes its frames as
/// raw RGBA into a <see cref="VideoFrameQueue"/>, a few frames ahead of the player, which waits on
/// it. ffmpeg itself starts a looping clip over at its end, so the frames keep counting up and
/// nothing is started anew.
/// </summary>
internal sealed class VideoDecoder : IDisposable
{
    /// <summary>Frames decoded ahead: enough to ride out a slow frame, few enough to keep memory small.</summary>
    private const int QueuedFrames = 3;

    private const int ErrorTextLimit = 600;

    private readonly string _path;
    private readonly FfmpegTools _tools;
    private readonly bool _isLooping;
    private readonly object _lock = new();
    private volatile VideoClipInfo? _info;
    private volatile VideoFrameQueue? _frames;
    private volatile string? _error;
    private volatile bool _hasEnded;
    private volatile bool _isStopping;
    private Process? _process;

    public VideoDecoder(string path, FfmpegTools tools, bool isLooping)
    {
        _path = path;
        _tools = tools;
        _isLooping = isLooping;
        new Thread(Run) { IsBackground = true, Name = "Video decoder" }.Start();
    }

    /// <summary>Null until ffprobe has answered.</summary>
    public VideoClipInfo? Info => _info;

    /// <summary>Null until <see cref="Info"/> is known.</summary>
    public VideoFrameQueue? Frames => _frames;

    /// <summary>Why the clip cannot play; null while it can.</summary>
    public string? Error => _error;

    /// <summary>The last frame of a clip that does not loop has been queued.</summary>
    public bool HasEnded => _hasEnded;

    /// <summary>Stops without waiting: the thread ends by itself, and one still asking ffprobe never starts ffmpeg.</summary>
    public void Dispose()
    {
        _isStopping = true;
        _frames?.Close();
        lock (_lock)
        {
            Kill(_process);
        }
    }

    private void Run()
    {
        try
        {
            VideoClipInfo info = VideoClipInfo.Probe(_path, _tools);
            _frames = new VideoFrameQueue(info.Width * info.Height * 4, QueuedFrames);
            _info = info;
            if (Decode(info, _frames) == 0 && !_isStopping)
            {
                throw new VideoException($"ffmpeg decoded no frame of '{_path}'");
            }
            _hasEnded = true;
        }
        catch (VideoException failure)
        {
            _error = failure.Message;
        }
        catch (Exception failure)
        {
            // Nothing may escape a thread of its own: it would end the game.
            _error = _isStopping ? null : $"decoding '{_path}' failed: {failure.Message}";
        }
    }

    /// <summary>The whole clip, or for ever when it loops; returns the number of frames queued.</summary>
    private long Decode(VideoClipInfo info, VideoFrameQueue frames)
    {
        var errors = new StringBuilder();
        using Process process = StartFfmpeg(errors);
        long number = 0;
        Stream pixels = process.StandardOutput.BaseStream;
        int frameBytes = info.Width * info.Height * 4;
        while (frames.BeginWrite() is { } buffer)
        {
            if (pixels.ReadAtLeast(buffer.AsSpan(0, frameBytes), frameBytes, throwOnEndOfStream: false) < frameBytes)
            {
                break;
            }
            frames.EndWrite(number++);
        }
        if (_isStopping)
        {
            return number;
        }
        process.WaitForExit();
        if (process.ExitCode != 0 && number == 0)
        {
            lock (errors)
            {
                throw new VideoException($"ffmpeg could not decode '{_path}': {Truncate(errors.ToString().Trim())}");
            }
        }
        return number;
    }

    private Process StartFfmpeg(StringBuilder errors)
    {
        var start = new ProcessStartInfo(_tools.Ffmpeg)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string[] loop = _isLooping ? ["-stream_loop", "-1"] : [];
        foreach (string argument in (string[])["-nostdin", "-v", "error", .. loop, "-i", _path, "-an", "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1"])
        {
            start.ArgumentList.Add(argument);
        }
        var process = new Process { StartInfo = start };
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
            {
                if (line.Data is not null && errors.Length < ErrorTextLimit)
                {
                    errors.AppendLine(line.Data);
                }
            }
        };
        lock (_lock)
        {
            if (_isStopping)
            {
                throw new InvalidOperationException("stopped");
            }
            process.Start();
            _process = process;
        }
        process.BeginErrorReadLine();
        return process;
    }

    private static void Kill(Process? process)
    {
        try
        {
            process?.Kill();
        }
        catch (Exception gone) when (gone is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            // It ended on its own.
        }
    }

    private static string Truncate(string text) => text.Length <= ErrorTextLimit ? text : text[..ErrorTextLimit];
}
