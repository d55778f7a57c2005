namespace BabyDays.Platform.Tweening;

/// <summary>Any kind of tween handle, seen as the plain <see cref="Tweening.Tween"/> it stands for; lets the settings chain keep the handle's own type.</summary>
public interface ITweenHandle
{
    Tween Tween { get; }
}
