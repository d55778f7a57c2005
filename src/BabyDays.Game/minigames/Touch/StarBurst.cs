using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Minigames;

/// <summary>The gold and pink star bursts that reward a toy put away, a piece fixed or a toy mended.</summary>
public static class StarBurst
{
    private static readonly Color s_Gold = Color.FromHex("#FFD45C");
    private static readonly Color s_Pink = Color.FromHex("#FF9EBB");

    /// <param name="i_Count">Stars in the burst.</param>
    /// <param name="i_Radius">Radius of the sphere they start from, in metres.</param>
    public static ParticleSystem Add(SceneObject i_Parent, string i_Name, Vector3 i_Position, int i_Count, float i_Radius)
    {
        SceneObject stars = i_Parent.Scene.CreateObject(i_Name, i_Parent.Transform);
        stars.Transform.LocalPosition = i_Position;
        ParticleSystem burst = stars.AddComponent<ParticleSystem>();
        burst.PlayOnAwake = false;
        burst.Looping = false;
        burst.Duration = 1f;
        burst.Emission.RateOverTime = 0f;
        burst.Emission.SetBurst(i_Count);
        burst.Shape.Kind = ParticleShapeKind.Sphere;
        burst.Shape.Radius = i_Radius;
        burst.StartLifetime = new FloatRange(0.6f, 1f);
        burst.StartSpeed = new FloatRange(0.8f, 1.8f);
        burst.StartSize = new FloatRange(0.06f, 0.12f);
        burst.StartColor = new ColorRange(s_Gold, s_Pink);
        burst.RotationSpeed = new FloatRange(-180f, 180f);
        burst.GravityModifier = 0.3f;
        burst.ColorOverLifetime = Platform.Effects.Gradient.FadeOut(Color.White);
        burst.Texture = ParticleTexture.Star;
        return burst;
    }
}
