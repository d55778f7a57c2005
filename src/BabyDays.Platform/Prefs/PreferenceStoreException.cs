namespace BabyDays.Platform.Prefs;

/// <summary>The save file cannot be used at all: it cannot be opened, read, written or locked.</summary>
public sealed class PreferenceStoreException : IOException
{
    public PreferenceStoreException(string filePath, string reason, Exception? inner = null)
        : base($"cannot use the save file '{filePath}': {reason}", inner)
    {
        FilePath = filePath;
        Reason = reason;
    }

    public string FilePath { get; }

    public string Reason { get; }
}
