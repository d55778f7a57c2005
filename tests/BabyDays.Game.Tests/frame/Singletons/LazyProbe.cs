using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Frame;

/// <summary>A singleton the game's scene never holds, so lookups have to create it.</summary>
public sealed class LazyProbe : Singleton<LazyProbe>
{
}
