using VarnelSDKSlim;

namespace BabyDays.Game.Frame;

public class DebugVariablesEditor : DebugVariablesEditorBase
{
    /// <summary>Where the QA report posts its exports; empty = saved in the data folder only.</summary>
    public string QAReportUploadUrl = string.Empty;

    /// <summary>The upload service's destination for the reports (a channel of the team's chat).</summary>
    public string QAReportChannelId = string.Empty;
}
