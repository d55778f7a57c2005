using BabyDays.Platform.Tweening;

namespace VarnelSDKSlim;

/// <summary>Delay, duration, ease and loop count of a delayed fade.</summary>
public readonly record struct TweenData(float Delay, float Duration, Ease Ease, int LoopCount);
