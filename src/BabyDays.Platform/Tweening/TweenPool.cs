namespace BabyDays.Platform.Tweening;

/// <summary>Ended tweens of one kind, waiting to be handed out again.</summary>
internal sealed class TweenPool<TCore>(Func<TweenManager, TCore> create) where TCore : TweenCore
{
    private readonly Stack<TCore> _free = new();

    public TCore Rent(TweenManager manager) => _free.TryPop(out TCore? core) ? core : create(manager);

    public void Return(TCore core) => _free.Push(core);
}
