namespace BabyDays.Platform.Tweening;

/// <summary>A tween that only takes time: the body of a delayed call.</summary>
internal sealed class Interval(TweenManager manager) : TweenCore(manager)
{
    public void Begin(float duration) => Begin(duration, Ease.Linear);

    private protected override void OnStartup()
    {
    }

    private protected override void Render(float loopTime, int loop, bool silent)
    {
    }

    internal override void ReturnToPool() => Manager.Return(this);
}
