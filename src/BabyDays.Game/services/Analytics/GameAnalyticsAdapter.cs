using System.Globalization;

namespace VarnelSDKSlim;

/// <summary>Design, progression and error events, as the game-analytics service takes them.</summary>
public sealed class GameAnalyticsAdapter(AnalyticsSink i_Sink)
{
    public const string Service = "GameAnalytics";

    public int MaxErrorReports { get; set; }

    public void Design(ReadOnlySpan<char> i_Name, double i_Value) => i_Sink.Write(Service, "design", i_Name, i_Value);

    public void Design(ReadOnlySpan<char> i_Name) => i_Sink.Write(Service, "design", i_Name);

    /// <summary><paramref name="i_Status"/> is Start, Complete or Fail; the level goes as its label, at least two digits.</summary>
    public void Progression(string i_Status, int i_Level)
    {
        Span<char> label = stackalloc char[11];
        i_Level.TryFormat(label, out int length, AnalyticsManagerBase.LevelLabelFormat, CultureInfo.InvariantCulture);
        i_Sink.Write(Service, "progression", label[..length], null, [new kv("status", i_Status)]);
    }

    public void Error(string i_Message, string i_StackTrace) =>
        i_Sink.Write(Service, "error", i_Message, null, [new kv("stackTrace", i_StackTrace)]);
}
