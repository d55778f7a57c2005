using System.Numerics;

namespace BabyDays.Platform.Tweening;

/// <summary>
/// A punch or a shake: offsets a vector value around the rest value it finds when it starts,
/// and puts that value back exactly when it ends.
/// </summary>
internal sealed class VibrationCore(TweenManager manager) : TweenCore(manager)
{
    private ValueAccess<Vector3> _access;
    private VibrationPath? _path;
    private Vector3 _rest;

    /// <summary>Starts a new life vibrating the value behind <paramref name="access"/> along <paramref name="path"/>.</summary>
    public void Begin(ValueAccess<Vector3> access, VibrationPath path, float duration)
    {
        _access = access;
        _path = path;
        _rest = default;
        Begin(duration, Ease.Linear);
    }

    private protected override void OnStartup() => _rest = _access.Get();

    private protected override void Render(float loopTime, int loop, bool silent) =>
        _access.Set(_rest + _path!.Evaluate(EaseAt(loopTime)));

    private protected override void OnKilled()
    {
        _access.Release(Manager);
        _access = default;
        _path = null;
    }

    internal override void ReturnToPool() => Manager.Return(this);
}
