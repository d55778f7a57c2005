/*
 * Holds the build's identity as plain text; fields stay null until assigned.
 */
namespace VarnelSDKSlim.QAReport;

public struct QA_BuildInfo
{
    public string ReportVersion;
    public string Name;
    public string BundleID;
    public string Version;
    public string EngineVersion;
}
