namespace VarnelSDKSlim;

/// <summary>Design, progression and error events, as the game-analytics service takes them.</summary>
public sealed class GameAnalyticsAdapter(AnalyticsSink i_Sink)
{
    public const string Service = "GameAnalytics";

    public int MaxErrorReports { get; set; }

    public void Design(string i_Name, double i_Value) => i_Sink.Write(Service, "design", i_Name, i_Value);

    public void Design(string i_Name) => i_Sink.Write(Service, "design", i_Name);

    /// <summary><paramref name="i_Status"/> is Start, Complete or Fail.</summary>
    public void Progression(string i_Status, string i_Level) =>
        i_Sink.Write(Service, "progression", i_Level, null, [new KeyValuePair<string, object>("status", i_Status)]);

    public void Error(string i_Message, string i_StackTrace) =>
        i_Sink.Write(Service, "error", i_Message, null, [new KeyValuePair<string, object>("stackTrace", i_StackTrace)]);
}
