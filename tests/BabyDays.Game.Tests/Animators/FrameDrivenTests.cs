/*
 * Tests two components that advance with the game's frames: the particle driver and the material
 * panner. Both tests set FrameSeconds on the runner before counting steps, because the expected
 * particle count and texture offset depend on the frame length as well as on the number of steps.
 */
using System.Numerics;
using BabyDays.Game.Hosting;
using BabyDays.Game.UI;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Tests.Animators;

public class FrameDrivenTests
{
    [Fact]
    public void The_fixed_time_emitter_moves_one_physics_step_per_step_from_a_rewound_start_and_stops_still()
    {
        using var game = GameRunner.Start();
        game.Runner.FrameSeconds = 0.02f;
        ParticleSystem particles = game.Scene.CreateObject("Stars").AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.Emission.RateOverTime = 100f;
        var driver = particles.SceneObject.AddComponent<FixedTimeParticleSystem>();
        driver.ps = particles;
        game.Step();

        driver.Play();
        game.Step(10);
        Assert.Equal(20, particles.ParticleCount); // 0.2 s at 100 per second

        // Stop ends emission but leaves the live particles in place, so the count holds at 20. The
        // next Play clears them at once, before any step has run.
        driver.Stop();
        game.Step(10);
        Assert.Equal(20, particles.ParticleCount);

        driver.Play();
        Assert.Equal(0, particles.ParticleCount);
    }

    [Fact]
    public void The_material_panner_slides_the_main_texture_by_direction_times_speed_each_frame()
    {
        using var game = GameRunner.Start();
        var material = new Material(BabyDays.Platform.Color.White, "Water");
        var panner = game.Scene.CreateObject("Water").AddComponent<UVPannerPerformance>();
        panner.Material = material;
        panner.AnimationSpeed = 0.5f;
        panner.AnimationDir = new Vector2(1f, 2f);

        // One frame moves the offset by 0.5 × 0.1 = 0.05 in X and twice that in Y, so the four
        // written steps give 0.2 and 0.4.
        game.Runner.FrameSeconds = 0.1f;
        game.Step(5);

        // Each frame writes the offset reached so far, then moves on: four steps are on the material.
        Assert.Equal(0.2f, material.TextureOffset.X, 4);
        Assert.Equal(0.4f, material.TextureOffset.Y, 4);
    }
}
