namespace BabyDays.Platform.Host;

/// <summary>Keeps the links a headless run would have opened, after the same policy check as the desktop.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = [];

    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string url)
    {
        if (!LinkPolicy.IsOpenable(url))
        {
            return false;
        }
        _opened.Add(url);
        return true;
    }
}
