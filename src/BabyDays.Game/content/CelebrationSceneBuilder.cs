using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Platform;
using BabyDays.Platform.Effects;

namespace BabyDays.Game.Content;

/// <summary>The sparkles that burst round the baby when a minigame is won.</summary>
public static class CelebrationSceneBuilder
{
    public const string Name = "Celebration";
    public const string SparklesName = "Sparkles";

    private const int k_Sparkles = 16;
    private const float k_Spread = 0.3f;

    // Small: in a close-up the camera is barely a head away, and the face must stay in view.
    private static readonly FloatRange s_Size = new(0.03f, 0.06f);

    public static MiniGameCelebration Add(Scene i_Scene)
    {
        SceneObject root = i_Scene.CreateObject(Name);
        MiniGameCelebration celebration = root.AddComponent<MiniGameCelebration>();
        celebration.m_Sparkles = StarBurst.Add(root, SparklesName, Vector3.Zero, k_Sparkles, k_Spread, s_Size);
        return celebration;
    }
}
