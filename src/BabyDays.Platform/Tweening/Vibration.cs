namespace BabyDays.Platform.Tweening;

/// <summary>A handle to a punch or a shake, which ends where the value was when it started.</summary>
public readonly struct Vibration : ITweenHandle
{
    private readonly Tween _tween;

    internal Vibration(VibrationCore core)
    {
        _tween = new Tween(core);
    }

    public Tween Tween => _tween;

    public static implicit operator Tween(Vibration vibration) => vibration._tween;
}
