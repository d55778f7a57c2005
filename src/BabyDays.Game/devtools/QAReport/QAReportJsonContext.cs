using System.Text.Json.Serialization;

namespace VarnelSDKSlim.QAReport;

/// <summary>The report's members, generated at build time so that a trimmed game still writes and reads it.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(QAReportData))]
[JsonSerializable(typeof(QA_LogMessages))]
[JsonSerializable(typeof(QAReportJson.LevelLists))]
internal sealed partial class QAReportJsonContext : JsonSerializerContext;
