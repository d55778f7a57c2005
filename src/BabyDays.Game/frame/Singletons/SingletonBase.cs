using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>Component base whose creation hook does nothing, so <see cref="Singleton{T}"/> can take it over.</summary>
public abstract class SingletonBase<T> : Behaviour where T : Behaviour
{
    protected override void Awake()
    {
    }
}
