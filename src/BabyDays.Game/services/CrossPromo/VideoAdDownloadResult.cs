namespace VarnelSDKSlim;

/// <summary>How one video download ended: the file it wrote, or why it wrote nothing.</summary>
public sealed record VideoAdDownloadResult
{
    private VideoAdDownloadResult(string? i_FilePath, string? i_Refusal)
    {
        FilePath = i_FilePath;
        Refusal = i_Refusal;
    }

    /// <summary>The stored video, always the game's own name in the target folder; null when refused.</summary>
    public string? FilePath { get; }

    /// <summary>Why nothing was stored, for the log; null when written.</summary>
    public string? Refusal { get; }

    public bool IsWritten => FilePath is not null;

    public static VideoAdDownloadResult Written(string i_FilePath) => new(i_FilePath, null);

    public static VideoAdDownloadResult Refused(string i_Refusal) => new(null, i_Refusal);
}
