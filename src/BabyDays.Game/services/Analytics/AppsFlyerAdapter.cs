namespace VarnelSDKSlim;

/// <summary>Named events with text values, for install attribution.</summary>
public sealed class AppsFlyerAdapter(AnalyticsSink i_Sink)
{
    public const string Service = "AppsFlyer";

    public void SendEvent(string i_Name, Dictionary<string, string> i_Values) => i_Sink.Write(Service, "event", i_Name, i_Values);
}
