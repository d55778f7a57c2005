namespace VarnelSDKSlim.QAReport;

/// <summary>The exported document: the build, the device, the start-up and every level played.</summary>
public class QAReportData
{
    public QA_BuildInfo BuildInfo;
    public QA_DeviceInfo DeviceInfo;
    public QA_GlobalInfo GlobalInfo = new();
    public DictionaryLevelNumberLevelInfo LevelInfo = new();
}
