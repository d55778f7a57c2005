/*
 * Holds the settings of an earn message: a starting state, then the appear, move and disappear
 * groups of its text, and the particles thrown with it. The classes are plain data apart from
 * Count, which turns an earned amount into a number of particles.
 */
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.UI;

public partial class AnimationData
{
    /// <summary>How an earn message ("+N") rises and fades, and the particles it throws.</summary>
    public class EarnMessageAnimData
    {
        public eAnimMode AnimMode;
        public SimpleTextAnimData SimpleTextAnimMode = new();
        public float SizeMultiplier = 1f;
        public bool IsSpawnParticles;
        public ParticlesData Particles = new();

        public enum eAnimMode
        {
            SimpleText = 0,
        }

        /// <summary>
        /// The appear, move and disappear groups share one shape: a duration, a scale, a fade, an
        /// offset and an ease. The Start values have no duration or ease, being a state and not a
        /// movement.
        /// </summary>
        public class SimpleTextAnimData
        {
            public bool IsShowPanel;
            public bool IsShowText;
            public Color PanelColor = Color.White;
            public float StartScale;
            public float StartFade;
            public float StartOffset;
            public float AppearDuration;
            public float AppearScale;
            public float AppearFade;
            public float AppearOffset;
            public Ease AppearEase;
            public float MoveDuration;
            public float MoveScale;
            public float MoveFade;
            public float MoveOffset;
            public Ease MoveEase;
            public float DisappearDuration;
            public float DisappearScale;
            public float DisappearFade;
            public float DisappearOffset;
            public Ease DisappearEase;
        }

        public class ParticlesData
        {
            public float ItemCost;
            public float MaxAmount;
            public Vector2 ParticlesLifetime;
            public Vector2 ParticlesSize;
            public Vector2 Speed;
            public float SpawnConeAngle;
            public float SpawnConeRadius;
            public Vector3 SpawnParticlesOffset;
            public float SpawnDelay;

            /// <summary>One particle per <see cref="ItemCost"/> of the amount, at least one, at most <see cref="MaxAmount"/>; a cost of 0 gives the most.</summary>
            public int Count(float i_Amount)
            {
                // The zero test keeps the division from giving infinity or NaN.
                float count = ItemCost == 0f ? MaxAmount : i_Amount / ItemCost;
                // The cast drops the fraction: with a cost of 10 and a maximum of 20, an amount of
                // 35 gives 3, 4 is lifted to 1, and 500 is cut to 20. Clamping before the cast
                // keeps a huge quotient from overflowing int. The inner Max keeps the upper bound
                // from falling below 1, where Math.Clamp would throw.
                return (int)Math.Clamp(count, 1f, Math.Max(1f, MaxAmount));
            }
        }
    }
}
