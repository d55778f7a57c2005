namespace VarnelSDKSlim;

/// <summary>Named events with parameters, reported and sent at once.</summary>
public sealed class AppMetricaAdapter(AnalyticsSink i_Sink)
{
    public const string Service = "AppMetrica";

    public void ReportEvent(string i_Name, ReadOnlySpan<kv> i_Params) => i_Sink.Write(Service, "event", i_Name, null, i_Params);
}
