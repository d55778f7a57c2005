namespace BabyDays.Platform.Video;

/// <summary>A clip that cannot be played or made: missing, unreadable, or refused by ffmpeg.</summary>
public sealed class VideoException : Exception
{
    public VideoException(string message)
        : base(message)
    {
    }

    public VideoException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
