/*
 * Draws small scenes and compares single pixels with brightness worked out by hand for fog, point
 * lights and ambient light. Each test fills a MeshScene, sets its RenderSettings and lights, and
 * only then calls Render, because the pixels come from that one frame. Samples are taken where
 * ScreenOf projects a world point, or in the middle of the image. Surfaces are white on black, so
 * a sampled colour is the light that reached the eye.
 */
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Render.Tests.Support;

namespace BabyDays.Render.Tests.Frames;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, so these tests take
/// turns on the render thread handed to the constructor.
/// </summary>
[Collection(RenderCollection.Name)]
public class LightingFrameTests(RenderThread render)
{
    [Theory]
    [InlineData(FogMode.Exponential)]
    [InlineData(FogMode.ExponentialSquared)]
    public void ExponentialFogDarkensFarSurfacesByTheirDistance(FogMode mode)
    {
        var frame = new MeshScene(Vector3.Zero, Color.Black);
        Unlit(frame.Scene);
        RenderSettings settings = frame.Scene.RenderSettings;
        settings.FogEnabled = true;
        settings.FogMode = mode;
        settings.FogDensity = 0.12f;
        settings.FogColor = Color.Black;
        // The points lie on opposite sides of the view's middle, so the near quad does not cover
        // the far one. Being off the axis also makes distance differ from depth: the far point is
        // 9.12 units away but 9 deep.
        Vector3 near = new(-0.6f, 0f, -2f);
        Vector3 far = new(1.5f, 0f, -9f);
        frame.Add("Near", MeshScene.FacingQuad(), near, new Vector3(0.5f), Color.White);
        frame.Add("Far", MeshScene.FacingQuad(), far, new Vector3(2f), Color.White);

        Pixels pixels = frame.Render(render);

        foreach (Vector3 point in (Vector3[])[near, far])
        {
            // The eye is at the origin, so a point's length is its distance. Far: 0.12 × 9.12 =
            // 1.09, leaving exp(-1.09) = 0.33, or exp(-1.09²) = 0.30 in squared mode. Near: 0.12 ×
            // 2.09 = 0.25, leaving 0.78 or 0.94.
            float thickness = settings.FogDensity * point.Length();
            float clear = mode == FogMode.Exponential ? MathF.Exp(-thickness) : MathF.Exp(-thickness * thickness);
            MeshScene.AssertColour(new Color(clear, clear, clear), pixels.At(frame.ScreenOf(point)), $"quad {point.Length():0.0} away");
        }
    }

    [Fact]
    public void APointLightLightsTheFloorBelowItMoreThanFurtherOutAndNothingBeyondItsRange()
    {
        var frame = new MeshScene(new Vector3(0f, 8f, 0f), Color.Black);
        // The view goes straight down, so the up hint cannot be the Y axis, which would be
        // parallel to it.
        frame.Camera.Transform.LookAt(Vector3.Zero, -Vector3.UnitZ);
        // With no ambient light the lamp is the floor's only light, so zero beyond its range can
        // be checked.
        frame.Scene.RenderSettings.AmbientColor = Color.Black;
        frame.Add("Floor", Mesh.Plane, Vector3.Zero, Vector3.One, Color.White);
        Light lamp = frame.Scene.CreateObject("Lamp").AddComponent<Light>();
        lamp.Type = LightType.Point;
        lamp.Range = 3f;
        lamp.Transform.Position = new Vector3(-1.5f, 0.5f, 0f);

        Pixels pixels = frame.Render(render);

        float below = pixels.At(frame.ScreenOf(new Vector3(-1.5f, 0f, 0f))).R;
        float aside = pixels.At(frame.ScreenOf(new Vector3(0.5f, 0f, 0f))).R;
        float beyond = pixels.At(frame.ScreenOf(new Vector3(2f, 0f, 0f))).R;
        // Straight below, half a unit away: full angle, faded by (1 - (0.5 / 3)²)².
        Assert.Equal(MathF.Pow(1f - 1f / 36f, 2f), below, 0.015f);
        // This point is 2 units along and 0.5 below the lamp, 2.06 away. The slant gives 0.5 /
        // 2.06 = 0.24 and the range fade (1 - 4.25 / 9)² = 0.28, together about 0.07; the upper
        // bound is about 0.24.
        Assert.InRange(aside, 0.02f, below / 4f);
        // The point is 3.5 units along the floor and so 3.54 from the lamp, past its range of 3.
        Assert.Equal(0f, beyond, 0.005f);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, AmbientMode.Gradient, 0.2f, 0.4f, 1f)]    // facing up: sky
    [InlineData(0f, 0f, 1f, AmbientMode.Gradient, 1f, 0.6f, 0.2f)]    // facing sideways: equator
    [InlineData(0f, -1f, 0f, AmbientMode.Gradient, 0.2f, 0.8f, 0.2f)] // facing down: ground
    [InlineData(0f, 1f, 1f, AmbientMode.Gradient, 0.434f, 0.459f, 0.766f)] // half-way up: 0.707 of the way to the sky
    [InlineData(0f, 1f, 0f, AmbientMode.Flat, 0.5f, 0.5f, 0.5f)]
    public void AmbientLightComesFromTheGradientByNormalOrIsFlat(float x, float y, float z, AmbientMode mode, float r, float g, float b)
    {
        Vector3 normal = Vector3.Normalize(new Vector3(x, y, z));
        var frame = new MeshScene(normal * 3f, Color.Black);
        // Looking straight up or down needs another up hint than Y. The diagonal row has a normal
        // Y of 0.707 and keeps Y.
        frame.Camera.Transform.LookAt(Vector3.Zero, MathF.Abs(normal.Y) > 0.99f ? -Vector3.UnitZ : Vector3.UnitY);
        RenderSettings settings = frame.Scene.RenderSettings;
        settings.AmbientMode = mode;
        settings.AmbientColor = new Color(0.625f, 0.625f, 0.625f);
        // The intensity of 0.8 scales these: sky 1.25 × 0.8 = 1, equator 0.75 × 0.8 = 0.6.
        // Channels above 1 must survive until that product, as clamping first would show 0.8
        // instead of 1.
        settings.AmbientSkyColor = new Color(0.25f, 0.5f, 1.25f);
        settings.AmbientEquatorColor = new Color(1.25f, 0.75f, 0.25f);
        settings.AmbientGroundColor = new Color(0.25f, 1f, 0.25f);
        settings.AmbientIntensity = 0.8f;
        MeshRenderer quad = frame.Add("Quad", MeshScene.FacingQuad(), Vector3.Zero, Vector3.One, Color.White);
        // Forward points away from the eye, which turns the quad's visible face, and so its
        // normal, along the tested direction.
        quad.Transform.Rotation = Transform.LookRotation(-normal, MathF.Abs(normal.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);

        Pixels pixels = frame.Render(render);

        MeshScene.AssertColour(new Color(r, g, b), pixels.At(MeshScene.Size / 2, MeshScene.Size / 2), $"quad facing {normal}");
    }

    /// <summary>Every way of lighting a scene, each drawn by its own program, in turn through one drawer.</summary>
    public static TheoryData<AmbientMode, bool, FogMode?> LightingKinds()
    {
        var kinds = new TheoryData<AmbientMode, bool, FogMode?>();
        foreach (AmbientMode ambient in (AmbientMode[])[AmbientMode.Flat, AmbientMode.Gradient])
        {
            foreach (bool pointLight in (bool[])[false, true])
            {
                // Null stands for fog switched off. Two ambient modes, with and without the lamp,
                // times four fog choices give 16 rows.
                foreach (FogMode? fog in (FogMode?[])[null, FogMode.Linear, FogMode.Exponential, FogMode.ExponentialSquared])
                {
                    kinds.Add(ambient, pointLight, fog);
                }
            }
        }
        return kinds;
    }

    /// <summary>
    /// A white quad 4 units ahead, facing the eye: ambient, a directional light straight at it and a
    /// point light half a unit in front of it add up, and black fog takes its share by the distance.
    /// </summary>
    [Theory]
    [MemberData(nameof(LightingKinds))]
    public void AmbientLightsAndFogAddUpInEveryCombination(AmbientMode ambient, bool pointLight, FogMode? fog)
    {
        var frame = new MeshScene(Vector3.Zero, Color.Black);
        RenderSettings settings = frame.Scene.RenderSettings;
        settings.AmbientMode = ambient;
        settings.AmbientColor = new Color(0.3f, 0.3f, 0.3f);
        // Pure red above and pure green below would tint the sideways-facing quad if sky or ground
        // leaked into the equator's share.
        settings.AmbientSkyColor = new Color(1f, 0f, 0f);
        settings.AmbientEquatorColor = new Color(0.1f, 0.2f, 0.3f);
        settings.AmbientGroundColor = new Color(0f, 1f, 0f);
        settings.FogEnabled = fog is not null;
        settings.FogMode = fog ?? FogMode.Linear;
        settings.FogStartDistance = 2f;
        settings.FogEndDistance = 10f;
        settings.FogDensity = 0.1f;
        settings.FogColor = Color.Black;
        Light sun = frame.Scene.CreateObject("Sun").AddComponent<Light>();
        sun.Intensity = 0.25f;
        sun.Transform.LookAt(-Vector3.UnitZ);
        if (pointLight)
        {
            Light lamp = frame.Scene.CreateObject("Lamp").AddComponent<Light>();
            lamp.Type = LightType.Point;
            // Half a unit from the quad with range 1, the lamp fades to 0.75² = 0.5625 and adds
            // 0.2 × 0.5625 = 0.1125.
            lamp.Range = 1f;
            lamp.Intensity = 0.2f;
            lamp.Transform.Position = new Vector3(0f, 0f, -3.5f);
        }
        frame.Add("Quad", MeshScene.FacingQuad(), new Vector3(0f, 0f, -4f), new Vector3(0.5f), Color.White);

        Pixels pixels = frame.Render(render);

        // Facing sideways, a gradient gives the equator; the lamp reaches the quad faded by (1 - 0.5²)².
        float light = (ambient == AmbientMode.Gradient ? 0f : 0.3f) + 0.25f + (pointLight ? 0.2f * 0.5625f : 0f);
        // The gradient differs by channel, so it is added here and left out of the sum above. The
        // brightest channel reaches 0.3 + 0.25 + 0.1125 = 0.6625, so nothing clips at 1.
        Vector3 lit = ambient == AmbientMode.Gradient ? new Vector3(0.1f, 0.2f, 0.3f) + new Vector3(light) : new Vector3(light);
        // At 4 units, linear fog leaves 0.75, exponential 0.67 and squared 0.85 of the light.
        float clear = fog switch
        {
            FogMode.Linear => 1f - (4f - 2f) / (10f - 2f),
            FogMode.Exponential => MathF.Exp(-0.4f),
            FogMode.ExponentialSquared => MathF.Exp(-0.16f),
            _ => 1f,
        };
        MeshScene.AssertColour(new Color(lit.X * clear, lit.Y * clear, lit.Z * clear), pixels.At(MeshScene.Size / 2, MeshScene.Size / 2), "middle of the quad");
    }

    /// <summary>White ambient and no lights: every surface shows its own colour.</summary>
    private static void Unlit(Scene scene) => scene.RenderSettings.AmbientColor = Color.White;
}
