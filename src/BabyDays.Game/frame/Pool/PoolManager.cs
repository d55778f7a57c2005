/*
 * Concrete pool type that the base class names as its singleton.
 */
namespace VarnelSDKSlim;

public class PoolManager : PoolManagerBase
{
}
