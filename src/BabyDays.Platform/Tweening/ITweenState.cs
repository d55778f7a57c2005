namespace BabyDays.Platform.Tweening;

/// <summary>State a tween's accessors work on that belongs to that tween alone, given back when the tween ends.</summary>
internal interface ITweenState
{
    void Release(TweenManager manager);
}
