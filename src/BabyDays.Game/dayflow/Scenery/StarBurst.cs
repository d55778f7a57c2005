using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.DayFlow;

/// <summary>The burst of golden and pink stars that greets a baby's happy moment, played on demand.</summary>
public static class StarBurst
{
    private static readonly Color s_Gold = Color.FromHex("#FFD45C");
    private static readonly Color s_Pink = Color.FromHex("#FF9EBB");

    /// <param name="i_Radius">How far from its middle the stars start.</param>
    /// <param name="i_Size">The stars' smallest and largest size.</param>
    public static ParticleSystem Add(SceneObject i_Parent, string i_Name, Vector3 i_Position, int i_Count, float i_Radius, FloatRange i_Size)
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
        burst.StartLifetime = new FloatRange(0.5f, 0.9f);
        burst.StartSpeed = new FloatRange(1f, 2f);
        burst.StartSize = i_Size;
        burst.StartColor = new ColorRange(s_Gold, s_Pink);
        burst.RotationSpeed = new FloatRange(-180f, 180f);
        burst.GravityModifier = 0.4f;
        burst.ColorOverLifetime = Platform.Effects.Gradient.FadeOut(Color.White);
        burst.Texture = ParticleTexture.Star;
        return burst;
    }
}
