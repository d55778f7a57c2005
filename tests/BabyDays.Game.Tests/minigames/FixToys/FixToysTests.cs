/*
 * Plays the toy repair of day 3 in a running game and checks pieces, screws, cameras, hints,
 * comfort and the reuse of toys. Some tests let the bot play to an end condition; others make each
 * finger move through FixToysRun, which steps the game as it goes. Remake swaps in a chosen
 * template first wherever a test depends on a particular toy. The reset and replay tests compare
 * the reused toy with one freshly built from the same recipe, through the pose helpers at the end
 * of the class. Completion events are static, so they are hooked up through disposable
 * subscriptions.
 */
using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;
using BabyDays.Platform;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Minigames.FixToys;

public class FixToysTests
{
    /// <summary>
    /// Cases carry the template's name, not the recipe, and each test looks the recipe up again
    /// with Single, which throws if a name is missing or used twice.
    /// </summary>
    public static TheoryData<string> Templates => [.. BrokenToyTemplates.All.Select(recipe => recipe.Name)];

    [Fact]
    public void The_bot_mends_the_toy_and_the_day_ends_with_one_comfort_step()
    {
        using FixToysRun run = FixToysRun.ToFixToys();
        var completed = new List<eMiniGames>();
        using Subscription done = Subscription.Of(
            () => LevelManager.OnMiniGameCompleted += completed.Add, () => LevelManager.OnMiniGameCompleted -= completed.Add);
        // Held from before the play, because the stage has let go of its toy by the end and
        // run.Toy would then be null.
        BrokenToy toy = run.Toy;

        AutoplayRun.Until(run.Game, new FixToysAutoplay(), () => completed.Count > 0, MiniGameRun.FrameLimit);

        Assert.Equal([eMiniGames.FixToysGame], completed);
        Assert.True(toy.IsFixed);
        Assert.False(toy.SceneObject.ActiveSelf);
        Assert.Null(run.Stage.Toy);
        Assert.Equal(1f, ComfortMeter.Instance.GainedComfort(), 5);
        Assert.Equal(eGameState.Finished, GameManager.Instance.GameState);
    }

    /// <summary>Each template is mended piece by piece in its list order, with its screws driven on the way.</summary>
    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_template_can_be_mended_in_order(string i_Template)
    {
        using FixToysRun run = FixToysRun.ToFixToys();
        BrokenToyRecipe recipe = BrokenToyTemplates.All.Single(toy => toy.Name == i_Template);
        run.Remake(recipe);
        var fixedEvents = new List<bool>();
        using Subscription pieces = Subscription.Of(() => FixToysGame.OnBrokenPieceFixed += fixedEvents.Add, () => FixToysGame.OnBrokenPieceFixed -= fixedEvents.Add);

        // Stops as soon as the toy is mended. Once the stage completes it drops its toy, and the
        // checks below still read run.Toy.
        AutoplayRun.Until(run.Game, new FixToysAutoplay(), () => run.Toy.IsFixed, MiniGameRun.FrameLimit);

        // A piece without a screw raises the event once, with false; a piece with one raises it
        // twice, true and then false. A plain piece followed by a screwed one therefore gives
        // false, true, false.
        bool[] expected = [.. recipe.Pieces.SelectMany(piece => piece.ScrewHeight is null ? new[] { false } : [true, false])];
        Assert.Equal(expected, fixedEvents);
        // Local positions are measured from the parent, so zero means the slide home left no
        // remainder.
        Assert.All(run.Toy.m_BrokenPieces, piece => Assert.Equal(Vector3.Zero, piece.BrokenPiece.LocalPosition));
        Assert.All(run.Toy.m_BrokenPieces, piece => Assert.False(piece.BrokenPieceTargetPos.ActiveSelf));
    }

    [Fact]
    public void Only_the_piece_being_fixed_and_its_marker_show()
    {
        using FixToysRun run = FixToysRun.ToFixToys();
        run.Remake(BrokenToyTemplates.Car);

        bool[] shown = [.. run.Toy.m_BrokenPieces.Select(piece => piece.BrokenPiece.SceneObject.ActiveSelf)];
        bool[] marked = [.. run.Toy.m_BrokenPieces.Select(piece => piece.BrokenPieceTargetPos.ActiveSelf)];

        Assert.Equal([true, false, false], shown);
        Assert.Equal([true, false, false], marked);
    }

    [Fact]
    public void A_piece_let_go_inside_another_pieces_slot_stays_loose_and_drops_to_the_table()
    {
        using FixToysRun run = FixToysRun.ToFixToys();
        run.Remake(BrokenToyTemplates.Car);
        run.Settle();
        PieceDrag cabin = run.Piece(0);
        Transform wheelSlot = run.Piece(1).m_CorrectPosition;
        run.PickUpAndMove(cabin, new Vector2(0f, 120f));
        run.Game.Release();
        run.Game.Step();

        // Set directly after the release, so the cabin is exactly in the wheel's slot whatever the
        // finger move gave. The three frames that follow give a wrong snap its chance to happen.
        cabin.Transform.Position = wheelSlot.Position;
        run.Game.Step(3);
        Assert.False(cabin.IsPlaced);
        run.Game.StepSeconds(1);

        Assert.False(cabin.IsPlaced);
        Assert.Equal(0, run.Toy.PieceIndex);
        // A parent that is still the toy itself shows the cabin was not attached to the slot it
        // was let go in.
        Assert.Same(run.Toy.Transform, cabin.Transform.Parent);
        Assert.InRange(cabin.Transform.Position.Y, 0f, 0.08f);
    }

    /// <summary>
    /// A screw sticks out 9 cm and eases in at a rate of 3 a second, so it is within 2.5 mm after
    /// ln(0.09 / 0.0025) / 3 = 1.19 s of holding. A finger held before the screw is there turns nothing.
    /// </summary>
    [Fact]
    public void A_held_finger_drives_the_screw_home_in_the_time_its_easing_gives_and_then_no_more()
    {
        using FixToysRun run = FixToysRun.ToFixToys();
        run.Remake(BrokenToyTemplates.Robot);
        // The head is the last piece to be fixed, so the others must be home first; driving its
        // screw is then what makes the toy count as fixed at the end.
        run.PlacePieces(2);
        PieceDrag head = run.Piece(2);
        Screw screw = head.m_Screw!.GetComponent<Screw>()!;
        run.Settle();
        run.PickUpAndMove(head, Vector2.Zero);
        Assert.True(run.SteerOver(head, head.m_CorrectPosition));
        run.StepUntil(() => screw.SceneObject.ActiveInHierarchy, "the screw to show");
        // The finger that carried the head is still down here. In these 0.3 s the screw must stay
        // at its full travel, which shows that an old press does not count.
        run.Game.StepSeconds(0.3);
        float proud = screw.Transform.LocalPosition.Y - screw.m_TargetHeight;
        Assert.Equal(BrokenPieceRecipe.ScrewTravel, proud, 4);
        Assert.False(screw.IsHeld);
        run.Game.Release();
        run.Game.Step();

        run.Game.Press(new Vector2(540f, 1100f));
        // After 1.0 s the screw still stands about 0.09 × e^-3 = 4.5 mm proud, more than the 2.5
        // mm tolerance, so it is still being driven. Another 0.3 s takes the hold past the 1.19 s
        // mark.
        run.Game.StepSeconds(1.0);
        Assert.True(screw.Enabled);
        run.Game.StepSeconds(0.3);
        Assert.False(screw.Enabled);
        float home = screw.Transform.LocalPosition.Y;
        run.Game.Release();
        run.Game.Step();
        // A second press on a finished screw must change nothing, which is why its height is
        // afterwards compared with home exactly, with no tolerance.
        run.Game.Press(new Vector2(540f, 1100f));
        run.Game.StepSeconds(0.5);

        Assert.InRange(home - screw.m_TargetHeight, 0f, Screw.Tolerance);
        Assert.Equal(home, screw.Transform.LocalPosition.Y);
        Assert.Equal(0f, screw.m_ScrewRotator.Speed);
        Assert.True(run.Toy.IsFixed);
    }

    /// <summary>The close-up follows the screw, the repair camera comes back for the next piece, and the mended toy gets the third camera.</summary>
    [Fact]
    public void The_hints_and_cameras_follow_the_stages()
    {
        using FixToysRun run = FixToysRun.ToFixToys();
        run.Remake(BrokenToyTemplates.Car);
        var seen = new List<(string Camera, bool Drag, bool Tap)>();
        // Camera and hints are recorded as one entry, so the list at the end also catches a hint
        // that changes at a different stage from its camera.
        void look() => seen.Add((run.Director.ActiveVirtualCamera!.SceneObject.Name, run.Hud.IsDragHintShown, run.Hud.IsTapHintShown));

        look();
        run.PlacePieces(1);
        look();
        run.PlacePiece(1);
        // The snapshot needs the screw showing but not yet driven. DriveScrew makes the same wait,
        // but goes straight on to turn the screw, which would be too late for this look.
        run.StepUntil(() => run.Piece(1).m_Screw!.SceneObject.ActiveInHierarchy, "the first screw");
        look();
        Assert.Same(run.Piece(1).m_Screw, run.Director.ActiveVirtualCamera!.LookAt);
        run.DriveScrew(run.Piece(1));
        look();
        run.PlacePiece(2);
        run.DriveScrew(run.Piece(2));
        look();

        string repair = CameraManager.CameraNameFor(eMiniGames.FixToysGame);
        Assert.Equal(
            [(repair, true, false), (repair, true, false), (CameraManager.FixToysCamera2Name, false, true), (repair, true, false), (CameraManager.FixToysCamera3Name, false, false)],
            seen);
    }

    [Fact]
    public void The_mended_toy_turns_upright_spins_and_the_stage_moves_on_after_the_delay()
    {
        using FixToysRun run = FixToysRun.ToFixToys();
        run.Remake(BrokenToyTemplates.Duck);
        var completed = new List<eMiniGames>();
        using Subscription done = Subscription.Of(
            () => LevelManager.OnMiniGameCompleted += completed.Add, () => LevelManager.OnMiniGameCompleted -= completed.Add);
        run.PlacePieces(2);
        run.PlacePiece(2);
        run.DriveScrew(run.Piece(2));
        Assert.True(run.Toy.IsFixed);
        float comfort = ComfortMeter.Instance.GainedComfort();

        // Steps past the end of the lift, with 0.1 s to spare, so the turn is over before the
        // model's up direction is measured.
        run.Game.StepSeconds(FixToysRun.Config.LiftTween.Duration + 0.1);
        Vector3 up = Vector3.Transform(Vector3.UnitY, run.Toy.Transform.Find(FixToysSceneBuilder.ModelName)!.Rotation);
        // A dot product above 0.999 allows a lean of about 2.6 degrees. Spinning about the
        // vertical does not change it, so the check holds at whatever angle the toy has reached.
        Assert.True(Vector3.Dot(up, Vector3.UnitY) > 0.999f, $"model up {up}");
        Assert.Equal(FixToysRun.Config.RotateSpeed, run.Toy.m_Rotator.Speed);
        Assert.Equal(0f, comfort);
        // Together with the 0.1 s spent past the lift, this stops about 0.2 s short of the stage
        // delay: with a delay of 2.5 s, some 2.3 s after the mending. Comfort must still be zero
        // then.
        run.Game.StepSeconds(FixToysRun.Config.StageCompleteDelay - FixToysRun.Config.LiftTween.Duration - 0.3);
        Assert.Equal(0f, ComfortMeter.Instance.GainedComfort());
        // Covers the last 0.2 s of the stage delay and the wait before the next stage, with about
        // 0.2 s left over.
        run.Game.StepSeconds(0.3 + GameConfig.Instance.MiniGames.DelayedNextStage + 0.1);

        Assert.Equal(1f, ComfortMeter.Instance.GainedComfort(), 5);
        Assert.Equal([eMiniGames.FixToysGame], completed);
    }

    [Fact]
    public void A_reset_mid_repair_hides_the_toy_and_the_next_repair_brings_it_back_broken()
    {
        using FixToysRun run = FixToysRun.ToFixToys();
        BrokenToy broken = run.Toy;
        // With this recipe as the only choice, the next activation has to bring back the same toy,
        // which the identity check below relies on.
        run.Stage.m_Toys = [broken.Recipe];
        run.PlacePieces(1);

        GameManager.Instance.ResetGame();
        run.Game.StepSeconds(1);

        Assert.False(broken.SceneObject.ActiveSelf);
        Assert.Null(run.Stage.Toy);
        Assert.False(run.Stage.m_Base.ActiveSelf);
        run.Stage.ActivateMiniGame();
        Assert.Same(broken, run.Toy);
        Assert.Equal(0, run.Toy.PieceIndex);
        // The expected side is built from scratch, so anything the half-done repair left moved,
        // hidden or switched shows up as a difference.
        AssertSamePose(FreshPose(run, broken.Recipe), PoseOf(run.Toy));
    }

    /// <summary>
    /// A template's toy is made once: mended, spun and shown off, then played again, it is the same
    /// toy, every part where a freshly made one has it, and on the next such day it mends as the first time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Templates))]
    public void A_mended_toy_played_again_is_put_back_as_it_was_made_and_mends_again(string i_Template)
    {
        using FixToysRun run = FixToysRun.ToFixToys();
        BrokenToyRecipe recipe = BrokenToyTemplates.All.Single(toy => toy.Name == i_Template);
        run.Remake(recipe);
        BrokenToy toy = run.Toy;
        var completed = new List<eMiniGames>();
        using Subscription done = Subscription.Of(
            () => LevelManager.OnMiniGameCompleted += completed.Add, () => LevelManager.OnMiniGameCompleted -= completed.Add);
        AutoplayRun.Until(run.Game, new FixToysAutoplay(), () => completed.Count > 0, MiniGameRun.FrameLimit);
        // Counted after the first play, so that an activation which built a second toy beside the
        // first would show as an extra child.
        int partsBefore = run.Stage.m_ToysParent.ChildCount;

        run.Stage.ActivateMiniGame();

        Assert.Same(toy, run.Toy);
        Assert.Equal(partsBefore, run.Stage.m_ToysParent.ChildCount);
        Assert.Equal(0f, toy.m_Rotator.Speed);
        // Compared before the second day is played, since mending moves the parts away from their
        // starting places again.
        AssertSamePose(FreshPose(run, recipe), PoseOf(toy));
        MiniGameRun.Again(run.Game, FixToysRun.Level, eMiniGames.FixToysGame);
        Assert.Same(toy, run.Toy);
        AutoplayRun.Until(run.Game, new FixToysAutoplay(), () => toy.IsFixed, MiniGameRun.FrameLimit);
        Assert.All(toy.m_BrokenPieces, piece => Assert.Equal(Vector3.Zero, piece.BrokenPiece.LocalPosition));
    }

    /// <summary>The pose of a toy just made from <paramref name="i_Recipe"/> and switched on, as a play would; the toy goes again.</summary>
    private static List<PartPose> FreshPose(FixToysRun i_Run, BrokenToyRecipe i_Recipe)
    {
        BrokenToy fresh = FixToysSceneBuilder.AddToy(i_Run.Stage.m_ToysParent, i_Recipe);
        // The pose records whether the root itself is switched on, so the fresh toy has to be on
        // to match one in play.
        fresh.SceneObject.SetActive(true);
        List<PartPose> pose = PoseOf(fresh);
        fresh.SceneObject.SetActive(false);
        // The pose holds only strings, vectors and quaternions, so it stays usable after the toy
        // is destroyed.
        i_Run.Game.Scene.Destroy(fresh.SceneObject);
        return pose;
    }

    /// <summary>Part by part the same names, switches and colliders, and the same places and turns to within rounding: a piece taken out of its slot and back is not exact.</summary>
    private static void AssertSamePose(List<PartPose> i_Expected, List<PartPose> i_Actual)
    {
        // Equal sequences also have equal lengths, which the loop below needs because it indexes
        // both lists by the first one's count.
        Assert.Equal(i_Expected.Select(static part => part.Describe), i_Actual.Select(static part => part.Describe));
        for (int i = 0; i < i_Expected.Count; i++)
        {
            Assert.True(Vector3.Distance(i_Expected[i].Position, i_Actual[i].Position) < 1e-4f, $"{i_Actual[i].Describe} is at {i_Actual[i].Position}, not {i_Expected[i].Position}");
            // A quaternion and its negative are the same turn, hence the absolute value. The limit
            // lets through a difference of about half a degree.
            Assert.True(MathF.Abs(Quaternion.Dot(i_Expected[i].Turn, i_Actual[i].Turn)) > 1f - 1e-5f, $"{i_Actual[i].Describe} turns {i_Actual[i].Turn}, not {i_Expected[i].Turn}");
        }
    }

    /// <summary>Every part of a toy in tree order, placed relative to the toy.</summary>
    private static List<PartPose> PoseOf(BrokenToy i_Toy)
    {
        var parts = new List<PartPose>();
        void walk(Transform i_Part)
        {
            // A part without a collider gives null, which prints as nothing, so its description
            // differs from that of a part whose collider is on or off.
            Collider? collider = i_Part.GetComponent<Collider>();
            // Subtracting the root's position lets toys standing in different spots compare equal.
            // Only the position is made relative: the rotation is taken as it is, so a root left
            // turned by the spin would be noticed.
            parts.Add(new PartPose($"{i_Part.Name} on {i_Part.SceneObject.ActiveSelf} collides {collider?.Enabled}", i_Part.Position - i_Toy.Transform.Position, i_Part.Rotation));
            for (int i = 0; i < i_Part.ChildCount; i++)
            {
                walk(i_Part.GetChild(i));
            }
        }
        walk(i_Toy.Transform);
        return parts;
    }

    /// <summary>
    /// Name, switch and collider state are joined in one string to be compared exactly, while
    /// position and turn stay apart because they are compared with a tolerance.
    /// </summary>
    private sealed record PartPose(string Describe, Vector3 Position, Quaternion Turn);
}
