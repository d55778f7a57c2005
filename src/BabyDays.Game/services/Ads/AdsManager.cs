using BabyDays.Game;
using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>The game's ads service: the SDK's, nothing added.</summary>
[ExecutionOrder(eExecutionOrder.AdsManager)]
public class AdsManager : AdsManagerBase
{
}
