using BabyDays.Game.DayFlow;
using BabyDays.Platform;
using BabyDays.Platform.Effects;

namespace BabyDays.Game.Content;

/// <summary>The sparkles that rise round the baby when a minigame is won.</summary>
public static class CelebrationSceneBuilder
{
    public const string Name = "Celebration";
    public const string SparklesName = "Sparkles";

    private static readonly Color s_Sparkle = Color.FromHex("#FFD45C");

    public static MiniGameCelebration Add(Scene i_Scene)
    {
        SceneObject root = i_Scene.CreateObject(Name);
        MiniGameCelebration celebration = root.AddComponent<MiniGameCelebration>();
        celebration.m_Sparkles = AddSparkles(root);
        return celebration;
    }

    /// <summary>One soft burst that drifts upward and fades: the stage delay is about a second.</summary>
    private static ParticleSystem AddSparkles(SceneObject i_Root)
    {
        ParticleSystem sparkles = i_Root.Scene.CreateObject(SparklesName, i_Root.Transform).AddComponent<ParticleSystem>();
        sparkles.PlayOnAwake = false;
        sparkles.Looping = false;
        sparkles.Duration = 1f;
        sparkles.StartLifetime = new FloatRange(0.8f, 1.1f);
        sparkles.StartSpeed = new FloatRange(0.3f, 0.6f);
        // Small: in a close-up the camera is barely a head away, and the face must stay in view.
        sparkles.StartSize = new FloatRange(0.03f, 0.06f);
        sparkles.StartColor = s_Sparkle;
        sparkles.GravityModifier = -0.15f;
        sparkles.Texture = ParticleTexture.Star;
        sparkles.Emission.RateOverTime = 0f;
        sparkles.Emission.SetBurst(16);
        sparkles.Shape.Kind = ParticleShapeKind.Cone;
        sparkles.Shape.Radius = 0.3f;
        sparkles.Shape.Angle = 60f;
        sparkles.ColorOverLifetime = Gradient.FadeOut(s_Sparkle);
        return sparkles;
    }
}
