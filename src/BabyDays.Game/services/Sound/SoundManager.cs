/*
 * Makes SoundManagerBase a concrete type for its singleton, adding no behaviour.
 */
namespace VarnelSDKSlim;

public class SoundManager : SoundManagerBase
{
}
