using System.Globalization;

namespace VarnelSDKSlim.QAReport;

/// <summary>Where exports go and what they are called.</summary>
public static class QAConstants
{
    public const string ReportFolderName = "Varnel QA Report";
    public const string JSONFolderName = "JSON";

    /// <summary>Under the data folder, as a folder of its own: the two names are joined as path parts, never glued.</summary>
    public static string JSONFolderPath(string i_DataPath) => Path.Combine(i_DataPath, ReportFolderName, JSONFolderName);

    /// <summary>
    /// Name_Version_yy-MM-dd_HH-mm.json at the local time given. A character a file name cannot hold
    /// (a slash in a version) becomes "_", so the file always lands in the report folder.
    /// </summary>
    public static string FileName(QA_BuildInfo i_Build, DateTime i_LocalTime)
    {
        string name = $"{i_Build.Name}_{i_Build.Version}_{i_LocalTime.ToString("y-MM-dd_HH-mm", CultureInfo.InvariantCulture)}.json";
        foreach (char invalid in s_Invalid)
        {
            name = name.Replace(invalid, '_');
        }
        return name;
    }

    private static readonly char[] s_Invalid = [.. Path.GetInvalidFileNameChars(), '/', '\\'];
}
