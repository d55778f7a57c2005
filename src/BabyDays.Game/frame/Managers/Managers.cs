/*
 * Concrete registry type that the base class names as its singleton.
 */
namespace VarnelSDKSlim;

public class Managers : ManagersBase
{
}
