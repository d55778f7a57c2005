/*
 * Holds the settings for a legacy coin send and turns them into a flight that FlightPaths can
 * play. Record picks the linear or burst settings, and the sender reads the coin count and delays
 * from the chosen record. Its Flight property maps the fields onto a first move, a resize and the
 * final move to the target.
 */
using System.Numerics;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>How the legacy coin sender flies its coins; the same paths as the collectable sends.</summary>
public class EarnObjectUIAnimData
{
    public eEarnObjectSpawnMode SpawnMode;
    public LinearAnimData LinearMode = new();
    public BurstAnimData BurstMode = new();

    /// <summary>
    /// Any mode other than Linear gives the burst record.
    /// </summary>
    public AnimData Record(eEarnObjectSpawnMode i_Mode) => i_Mode == eEarnObjectSpawnMode.Linear ? LinearMode : BurstMode;

    public abstract class AnimData
    {
        /// <summary>
        /// The sender divides the amount by this count and the last coin takes the remainder: 10
        /// over 3 coins gives 3, 3 and 4.
        /// </summary>
        public int CoinsNumber;
        public float DelayBetweenCoins;
        public AnimationCurve DelayBetweenCoinsCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f);

        /// <summary>
        /// Built from the fields at each read, so an edited value reaches the next flight.
        /// </summary>
        public abstract FlightPaths.Flight Flight { get; }
    }

    public class LinearAnimData : AnimData
    {
        public float InitialSizeDeltaAmount;
        public float InitialSizeDeltaDuration;
        public Ease InitialSizeDeltaEase;
        public Vector3 InitialMoveOffset;
        public Ease InitialMoveEase;
        public float FinalSizeDeltaAmount;
        public float FinalSizeDeltaDuration;
        public Ease FinalSizeDeltaEase;
        public TweenData FinalAnimData;

        /// <summary>
        /// Only X and Y of the move offset are used; Z is dropped.
        /// </summary>
        public override FlightPaths.Flight Flight => FlightPaths.Flight.Linear(
            new(InitialSizeDeltaAmount, InitialSizeDeltaDuration, InitialSizeDeltaEase, new Vector2(InitialMoveOffset.X, InitialMoveOffset.Y), InitialMoveEase),
            new(FinalSizeDeltaAmount, FinalSizeDeltaDuration, FinalSizeDeltaEase),
            FinalAnimData);
    }

    public class BurstAnimData : AnimData
    {
        public float BurstRadius;
        public Vector2 BurstOffset;
        /// <summary>
        /// The share of the radius that coins may scatter over, from the edge inwards: radius 100
        /// with 0.25 gives distances from 75 to 100.
        /// </summary>
        public float RadiusThickness;
        /// <summary>
        /// When off, the two limits are ignored and the angle is drawn from the full 0 to 360
        /// degrees.
        /// </summary>
        public bool IsLimitAngle;
        public float AngleLimitMin;
        public float AngleLimitMax;
        public float BurstDuration;
        public float BurstSizeDeltaAmount;
        public Ease BurstMoveEase;
        public Ease BurstSizeDeltaEase;
        public float WaitSizeDeltaAmount;
        public Ease WaitSizeDeltaEase;
        public float WaitSizeDeltaDuration;
        public TweenData FinalAnimData;

        /// <summary>
        /// The move offset stays default because the ring's random point takes its place.
        /// </summary>
        public override FlightPaths.Flight Flight => FlightPaths.Flight.Burst(
            new(BurstRadius, BurstOffset, RadiusThickness, IsLimitAngle, AngleLimitMin, AngleLimitMax),
            new(BurstSizeDeltaAmount, BurstDuration, BurstSizeDeltaEase, default, BurstMoveEase),
            new(WaitSizeDeltaAmount, WaitSizeDeltaDuration, WaitSizeDeltaEase),
            FinalAnimData);
    }
}
