/*
 * Tests the tween-driven animation components and the mesh UV panner against a running game. Each
 * test starts its own GameRunner, builds objects in that game's scene, sets the component's values
 * and then steps game time by hand, so expected positions, scales and colours follow from
 * arithmetic on the stepped seconds. The pop tests share PopScaler, which must run before
 * StartAnimation because it sets the scale the pop has to come back to.
 */
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;

namespace BabyDays.Game.Tests.Animators;

public class AnimatorTests
{
    /// <summary>
    /// Half size rather than one, so a pop that ended at a plain scale of one would fail the
    /// comparisons.
    /// </summary>
    private static readonly Vector3 s_RestingScale = new(0.5f);

    [Fact]
    public void A_yoyo_pop_returns_to_the_remembered_scale()
    {
        using var game = GameRunner.Start();
        Scaler scaler = PopScaler(game.Scene);

        // The pop lasts 0.4 s: two loops of 0.2 s, out and back. The check at 0.1 s falls halfway
        // through the outward loop, and by 0.6 s the tween has ended, so the scale must match
        // exactly, without a tolerance.
        scaler.StartAnimation();
        game.StepSeconds(0.1);
        Assert.True(scaler.Transform.LocalScale.X > s_RestingScale.X);
        game.StepSeconds(0.5);

        Assert.Equal(s_RestingScale, scaler.Transform.LocalScale);
        Assert.False(scaler.Tween.IsActive);
    }

    [Fact]
    public void Starting_again_during_a_pop_completes_the_first_pop()
    {
        using var game = GameRunner.Start();
        Scaler scaler = PopScaler(game.Scene);
        scaler.StartAnimation();
        game.StepSeconds(0.1);
        Tween first = scaler.Tween;

        // The second start comes mid-pop, while the icon is still enlarged. Completing the first
        // yoyo pop lands it on the resting scale, so the new pop begins there and repeated starts
        // cannot make the icon creep larger.
        scaler.StartAnimation();

        Assert.False(first.IsActive);
        Assert.NotEqual(first, scaler.Tween);
        Assert.Equal(s_RestingScale, scaler.Transform.LocalScale);
    }

    [Fact]
    public void A_paused_swing_resumes_from_the_same_angle_and_a_reset_puts_the_rotation_back()
    {
        using var game = GameRunner.Start();
        SceneObject needle = game.Scene.CreateObject("Needle");
        needle.Transform.LocalEulerAngles = new Vector3(0f, 0f, 10f);
        Rotator rotator = needle.AddComponent<Rotator>();
        rotator.IsLocal = true;
        rotator.FinalLocalRotation = new Vector3(0f, 0f, 80f);

        rotator.StartAnimation();
        game.StepSeconds(0.5);
        rotator.PauseAnimation();
        float paused = needle.Transform.LocalEulerAngles.Z;
        game.StepSeconds(1);
        Assert.Equal(paused, needle.Transform.LocalEulerAngles.Z, 0.01f);
        rotator.ContinueAnimation();
        game.StepSeconds(0.25);

        // The final rotation adds to the starting 10 degrees: half a second gives 10 + 80 × 0.5 =
        // 50, and another quarter gives 10 + 80 × 0.75 = 70. The paused second adds nothing.
        Assert.Equal(50f, paused, 0.5f);
        Assert.Equal(70f, needle.Transform.LocalEulerAngles.Z, 0.5f);
        rotator.ResetValues();
        Assert.Equal(10f, needle.Transform.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void A_start_time_of_half_begins_halfway_through_the_duration()
    {
        using var game = GameRunner.Start();
        Mover mover = game.Scene.CreateObject("Cloud").AddComponent<Mover>();
        mover.IsLocal = true;
        mover.FinalPosition = new Vector3(10f, 0f, 0f);
        mover.Duration = 2f;
        mover.StartTime = 0.5f;

        mover.StartAnimation();

        // StartTime is a fraction of Duration, not seconds: 0.5 of 2 s puts the tween at 1 s and X
        // at 5. Another 0.5 s makes 1.5 of 2 s, hence 7.5.
        Assert.Equal(1f, mover.Tween.Elapsed, 0.001f);
        Assert.Equal(5f, mover.Transform.LocalPosition.X, 0.001f);
        game.StepSeconds(0.5);
        Assert.Equal(7.5f, mover.Transform.LocalPosition.X, 0.01f);
    }

    [Theory]
    [InlineData(-90, true)]
    [InlineData(-100, true)]
    [InlineData(-80, false)]
    [InlineData(AnimatorBase.k_NoId, false)]
    public void Only_reset_surviving_ids_keep_running_through_a_game_reset(int i_Id, bool i_Survives)
    {
        using var game = GameRunner.Start();
        Scaler scaler = PopScaler(game.Scene);
        scaler.Id = i_Id;
        scaler.StartAnimation();
        game.StepSeconds(0.1);

        // The reset arrives 0.1 s into the pop, so a surviving tween is still active and off its
        // resting scale, while any other is stopped and its scale put back.
        GameManager.Instance.ResetGame();

        Assert.Equal(i_Survives, scaler.Tween.IsActive);
        Assert.Equal(i_Survives, scaler.Transform.LocalScale != s_RestingScale);
    }

    [Fact]
    public void A_colour_changer_walks_its_gradient()
    {
        using var game = GameRunner.Start();
        Image image = game.Scene.CreateUIObject("Glow").AddComponent<Image>();
        SpriteColorChanger changer = image.SceneObject.AddComponent<SpriteColorChanger>();
        changer.m_Gradient.ColorKeys.AddRange([new GradientColorKey(new Color(1f, 0f, 0f), 0f), new GradientColorKey(new Color(0f, 0f, 1f), 1f)]);

        changer.StartAnimation();
        game.StepSeconds(0.5);

        // Halfway from red at 0 to blue at 1 the two channels are equal. The reset then returns to
        // the colour of the first key, not to the halfway mix.
        Assert.Equal(0.5f, image.Color.R, 0.02f);
        Assert.Equal(0.5f, image.Color.B, 0.02f);
        changer.ResetValues();
        Assert.Equal(new Color(1f, 0f, 0f), image.Color);
    }

    [Fact]
    public void A_uv_panner_slides_a_private_copy_of_the_mesh()
    {
        using var game = GameRunner.Start();
        var shared = new Mesh("Water");
        shared.SetGeometry([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [Vector2.Zero, Vector2.UnitX, Vector2.UnitY], [0, 1, 2]);
        MeshRenderer renderer = game.Scene.CreateObject("Pond").AddComponent<MeshRenderer>();
        renderer.Mesh = shared;
        UVPanner panner = renderer.SceneObject.AddComponent<UVPanner>();
        panner.AnimationSpeed = 2f;
        panner.UVPanDirection = new Vector2(1f, 0f);
        panner.UVScale = new Vector2(2f, 2f);

        game.StepSeconds(0.5);

        Assert.NotSame(shared, renderer.Mesh);
        Assert.Equal(Vector2.Zero, shared.Uvs[0]);
        // Scale applies before the pan: U is 1 × 2 plus 2 × 0.5 s of travel, making 3. V is only
        // scaled, to 2, since the direction has no vertical part. The shared mesh keeps its UVs,
        // so another renderer using it would not slide.
        Assert.Equal(3f, renderer.Mesh!.Uvs[1].X, 0.001f);
        Assert.Equal(2f, renderer.Mesh.Uvs[2].Y, 0.001f);
    }

    private static Scaler PopScaler(Scene i_Scene)
    {
        SceneObject icon = i_Scene.CreateObject("Coin Icon");
        icon.Transform.LocalScale = s_RestingScale;
        Scaler scaler = icon.AddComponent<Scaler>();
        scaler.FinalScale = s_RestingScale * 1.2f;
        scaler.Duration = 0.2f;
        scaler.LoopCount = 2;
        scaler.LoopType = LoopType.Yoyo;
        scaler.Ease = Ease.OutQuad;
        return scaler;
    }
}
