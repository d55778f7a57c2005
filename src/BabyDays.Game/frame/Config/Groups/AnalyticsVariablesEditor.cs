namespace VarnelSDKSlim;

/// <summary>Where analytics events go besides the local event log.</summary>
public class AnalyticsVariablesEditor
{
    /// <summary>Bytes the event log may hold before it starts a new file; one earlier file is kept.</summary>
    public long EventLogMaxBytes = 1024 * 1024;

    /// <summary>An HTTP collector for the events; empty sends nothing anywhere.</summary>
    public string CollectorUrl = string.Empty;
}
