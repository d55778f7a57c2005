/*
 * Holds the tunable settings of a collectable send in two alternative records, one for a linear
 * flight and one for a burst. A sender reads Record once per send, asks it through IconCount how
 * many icons to launch, and spaces the launches with DelayBetween scaled by DelayCurve. Each
 * record also packs its own fields into a FlightPaths.Flight, so code that handles flights need
 * not know which record they came from.
 */
using System.Numerics;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

public partial class AnimationData
{
    /// <summary>How one send splits its amount into icons and flies them; only the record named by <see cref="AnimMode"/> is used.</summary>
    public class SendAnimData
    {
        public eAnimMode AnimMode;
        public LinearAnimData LinearAnimMode = new();
        public BurstAnimData BurstAnimMode = new();

        public enum eAnimMode
        {
            Linear = 0,
            Burst = 1,
        }

        /// <summary>
        /// Tests for Linear alone, so a value outside the enum also selects the burst record.
        /// </summary>
        public BaseAnimData Record => AnimMode == eAnimMode.Linear ? LinearAnimMode : BurstAnimMode;

        public abstract class BaseAnimData
        {
            public bool IsSpecificAmount = true;
            public int SendAmount;
            public int ItemCost;
            public int MaxAmount;
            public float DelayBetween;
            /// <summary>
            /// Flat at 1, so launches are spaced by exactly DelayBetween until a curve is authored.
            /// LaunchDelay samples it at index / count, which stays below 1: four icons read it at
            /// 0, 0.25, 0.5 and 0.75.
            /// </summary>
            public AnimationCurve DelayCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f);

            /// <summary>How many icons carry <paramref name="i_Amount"/>; 0 without a specific amount means one icon with all of it.</summary>
            public int IconCount(int i_Amount)
            {
                if (IsSpecificAmount)
                {
                    return SendAmount;
                }
                // Whole ItemCost steps, capped by MaxAmount: 25 at a cost of 10 with a cap of 5
                // gives 2 icons, which the sender loads with 12 and 13. An amount of 7 rounds down
                // to 0 and flies as one icon. The zero test keeps an ItemCost of 0 from dividing.
                int count = ItemCost == 0 ? 0 : Math.Min(i_Amount / ItemCost, MaxAmount);
                return count == 0 ? 1 : count;
            }

            public abstract FlightPaths.Flight Flight { get; }
        }

        public class LinearAnimData : BaseAnimData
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
            /// Built anew on each read, so it reflects the fields as they are at that moment. The Z
            /// of InitialMoveOffset is dropped, because the flight takes a two-dimensional offset.
            /// </summary>
            public override FlightPaths.Flight Flight => FlightPaths.Flight.Linear(
                new(InitialSizeDeltaAmount, InitialSizeDeltaDuration, InitialSizeDeltaEase, new Vector2(InitialMoveOffset.X, InitialMoveOffset.Y), InitialMoveEase),
                new(FinalSizeDeltaAmount, FinalSizeDeltaDuration, FinalSizeDeltaEase),
                FinalAnimData);
        }

        public class BurstAnimData : BaseAnimData
        {
            public float BurstRadius;
            public Vector2 BurstOffset;
            public float RadiusThickness;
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
            /// The burst's first step gets a default offset, since BurstOffset travels with the
            /// ring instead.
            /// </summary>
            public override FlightPaths.Flight Flight => FlightPaths.Flight.Burst(
                new(BurstRadius, BurstOffset, RadiusThickness, IsLimitAngle, AngleLimitMin, AngleLimitMax),
                new(BurstSizeDeltaAmount, BurstDuration, BurstSizeDeltaEase, default, BurstMoveEase),
                new(WaitSizeDeltaAmount, WaitSizeDeltaDuration, WaitSizeDeltaEase),
                FinalAnimData);
        }
    }
}
