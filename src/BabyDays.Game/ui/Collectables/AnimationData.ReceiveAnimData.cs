/*
 * Holds the settings of a counter's icon burst, with separate data for increases and decreases.
 * Shown filters a signed change by the show mode, IconCount turns an amount into a number of
 * icons, and Ring packs the spawn area for the flight code.
 */
using System.Numerics;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.UI;

public partial class AnimationData
{
    /// <summary>The small burst of icons a counter plays around itself when its amount changes.</summary>
    public class ReceiveAnimData
    {
        public eAnimMode AnimMode;
        public eShowMode ShowMode;
        public bool IsPunchIconScale = true;
        public BurstAnimData IncreaseAnimMode = new();
        public BurstAnimData DecreaseAnimMode = new();

        public enum eAnimMode
        {
            Burst = 0,
        }

        /// <summary>
        /// Shown keeps the sign: under OnDecreaseAmount a change of -5 stays -5 and +5 becomes 0,
        /// while OnIncreaseAmount does the reverse.
        /// </summary>
        public enum eShowMode
        {
            OnIncreaseAmount = 0,
            OnDecreaseAmount = 1,
            Both = 2,
            None = 3,
        }

        /// <summary>The part of a change of <paramref name="i_Difference"/> that this mode shows; 0 shows nothing.</summary>
        public int Shown(int i_Difference) => ShowMode switch
        {
            eShowMode.OnIncreaseAmount => Math.Max(i_Difference, 0),
            eShowMode.OnDecreaseAmount => Math.Min(i_Difference, 0),
            eShowMode.Both => i_Difference,
            _ => 0,
        };

        public class BaseAnimData
        {
            /// <summary>
            /// IconCount divides whole numbers: at a cost of 10, an amount of 35 gives 3 icons and
            /// 4 is lifted to 1. A cost of 0 skips the division and gives 1. Pass the size of a
            /// decrease, not its sign, since -35 would also end at 1.
            /// </summary>
            public int ItemCost;
            /// <summary>
            /// A value below 1 is treated as 1, which keeps the bounds given to Math.Clamp in
            /// order; otherwise it would throw.
            /// </summary>
            public int MaxAmount = 15;
            public float DelayBetween;
            public AnimationCurve DelayCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f);

            /// <summary>At least one icon, at most <see cref="MaxAmount"/>.</summary>
            public int IconCount(int i_Amount) => Math.Clamp(ItemCost == 0 ? 0 : i_Amount / ItemCost, 1, Math.Max(1, MaxAmount));
        }

        public class BurstAnimData : BaseAnimData
        {
            public float BurstRadius;
            public Vector2 BurstOffset;
            public float RadiusThickness;
            public bool IsLimitAngle;
            public float AngleLimitMin;
            public float AngleLimitMax;
            public float MoveDuration;
            public Ease MoveEase;
            public bool IsRotate;
            public float RotateOffsetMax;
            public Ease RotateEase;
            public bool IsScale;
            public float FinalScale;
            public Ease ScaleEase;
            public bool IsFade;
            public float FinalFadeValue;
            public Ease FadeEase;

            /// <summary>
            /// Built from the current fields on each read, so a changed radius or angle shows in
            /// the next Ring but not in one already taken.
            /// </summary>
            public FlightPaths.Ring Ring => new(BurstRadius, BurstOffset, RadiusThickness, IsLimitAngle, AngleLimitMin, AngleLimitMax);
        }
    }
}
