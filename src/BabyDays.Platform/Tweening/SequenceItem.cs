namespace BabyDays.Platform.Tweening;

/// <summary>A nested tween or a callback at its place on a sequence's timeline.</summary>
internal readonly record struct SequenceItem(float Start, TweenCore? Tween, Action? Callback)
{
    public float End => Tween is null ? Start : Start + Tween.FullDuration;
}
