/*
 * Exposes a singleton's log flag to callers that don't know its T.
 */
namespace VarnelSDKSlim;

public interface ISingelton
{
    bool IsSingletonLogsEnabled { get; set; }
}
