namespace VarnelSDKSlim.QAReport;

/// <summary>The start-up, and the messages logged while no level was being recorded.</summary>
public class QA_GlobalInfo
{
    public float LoadingTime;
    public float LoadingMemory;
    public float LoadingGC;
    public QA_LevelDataEntries Warnings = new();
    public QA_LevelDataEntries Errors = new();
}
