/*
 * Records app activation through the shared sink, with neither a value nor parameters.
 */
namespace VarnelSDKSlim;

/// <summary>App activation only.</summary>
public sealed class FacebookAdapter(AnalyticsSink i_Sink)
{
    public const string Service = "Facebook";

    public void ActivateApp() => i_Sink.Write(Service, "activation", "activate_app");
}
