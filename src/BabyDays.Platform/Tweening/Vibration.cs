using System.Numerics;

namespace BabyDays.Platform.Tweening;

/// <summary>
/// A punch or a shake: offsets a vector value around the rest value it finds when it starts,
/// and puts that value back exactly when it ends.
/// </summary>
public sealed class Vibration : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly VibrationPath _path;
    private Vector3 _rest;

    internal Vibration(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, VibrationPath path, float duration)
        : base(manager, duration, Ease.Linear)
    {
        _getter = getter;
        _setter = setter;
        _path = path;
    }

    private protected override void OnStartup() => _rest = _getter();

    private protected override void Render(float loopTime, int loop, bool silent) =>
        _setter(_rest + _path.Evaluate(EaseAt(loopTime)));
}
