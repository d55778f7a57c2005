using BabyDays.Game;
using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>The game's analytics service: the SDK's, nothing added.</summary>
[ExecutionOrder(eExecutionOrder.AnalyticsManager)]
public class AnalyticsManager : AnalyticsManagerBase
{
}
