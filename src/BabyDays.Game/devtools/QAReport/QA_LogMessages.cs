using System.Text.Json;

namespace VarnelSDKSlim.QAReport;

/// <summary>A warning or an error with its stack trace, stored as JSON text in an entry's value.</summary>
public struct QA_LogMessages
{
    public string Log;
    public string StackTrace;

    public QA_LogMessages(string i_Log, string i_StackTrace)
    {
        Log = i_Log;
        StackTrace = i_StackTrace;
    }

    public readonly string ToJSon() => JsonSerializer.Serialize(this, QAReportJson.TypeInfo<QA_LogMessages>());

    public static QA_LogMessages FromJSon(string i_Message) => JsonSerializer.Deserialize(i_Message, QAReportJson.TypeInfo<QA_LogMessages>());
}
