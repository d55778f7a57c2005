using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>
/// The two paths an icon flies from where it was spawned to a counter, shared by the collectable
/// icons and the legacy coins: a first move (a fixed offset, or a random point of a ring) while the
/// icon resizes, a second resize where it waits, then the move onto the target.
/// </summary>
public static class FlightPaths
{
    /// <summary>A ring around the spawn point: radius, its inner share, an offset and an optional angle range in degrees.</summary>
    public readonly record struct Ring(float Radius, Vector2 Offset, float Thickness, bool IsLimitAngle, float AngleMin, float AngleMax)
    {
        public Vector2 RandomPoint()
        {
            float degrees = IsLimitAngle ? new Vector2(AngleMin, AngleMax).Random() : new Vector2(0f, 360f).Random();
            float radius = new Vector2(Radius * (1f - Thickness), Radius).Random();
            float radians = degrees * MathF.PI / 180f;
            return new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * radius + Offset;
        }
    }

    /// <summary>A resize to a square of <paramref name="Size"/>, and the move that runs beside it.</summary>
    public readonly record struct Phase(float Size, float Duration, Ease SizeEase, Vector2 MoveOffset, Ease MoveEase);

    public readonly record struct Resize(float Size, float Duration, Ease Ease);

    /// <summary>One authored flight; a burst takes its first move from <see cref="Ring"/> instead of the phase's offset.</summary>
    public readonly record struct Flight(Ring? BurstRing, Phase First, Resize Wait, TweenData Final)
    {
        public static Flight Linear(Phase i_First, Resize i_Wait, TweenData i_Final) => new(null, i_First, i_Wait, i_Final);

        public static Flight Burst(Ring i_Ring, Phase i_First, Resize i_Wait, TweenData i_Final) => new(i_Ring, i_First, i_Wait, i_Final);
    }

    /// <summary>Builds and starts the flight of <paramref name="i_Icon"/>; the target's place and size are taken now.</summary>
    public static Sequence Fly(RectTransform i_Icon, RectTransform i_Target, in Flight i_Flight, Action i_OnComplete)
    {
        Vector2 firstMove = i_Flight.BurstRing?.RandomPoint() ?? i_Flight.First.MoveOffset;
        Phase first = i_Flight.First;
        // The first resize runs beside the first move, outside the timeline's own order.
        return i_Icon.Scene.Tweens.Sequence()
            .Append(i_Icon.TweenAnchoredPosition(firstMove, first.Duration).SetRelative().SetEase(first.MoveEase))
            .Insert(0f, squareSize(i_Icon, first.Size, first.Duration, first.SizeEase))
            .Append(squareSize(i_Icon, i_Flight.Wait.Size, i_Flight.Wait.Duration, i_Flight.Wait.Ease))
            .Append(i_Icon.TweenPosition(i_Target.Position, i_Flight.Final.Duration).SetEase(i_Flight.Final.Ease))
            .Join(i_Icon.TweenSizeDelta(i_Target.Size, i_Flight.Final.Duration).SetEase(i_Flight.Final.Ease))
            .OnComplete(i_OnComplete);
    }

    private static Tweener<Vector2> squareSize(RectTransform i_Icon, float i_Size, float i_Duration, Ease i_Ease) =>
        i_Icon.TweenSizeDelta(new Vector2(i_Size, i_Size), i_Duration).SetEase(i_Ease);
}
