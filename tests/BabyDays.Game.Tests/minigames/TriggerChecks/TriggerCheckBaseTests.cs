/*
 * Checks how a trigger volume reports being filled and emptied by tagged objects. The constructor
 * builds a fresh scene for each test, with the volume at the origin and two balls outside it, and
 * its callbacks write to a log. Tests move a ball and run one frame, then compare the log with the
 * recorded objects and the active flag.
 */
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Host;
using BabyDays.Platform.Physics;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Minigames.TriggerChecks;

/// <summary>A bare scene, one physics step a frame: a trigger volume and two kinematic balls moved in and out by hand.</summary>
public class TriggerCheckBaseTests
{
    private static readonly Vector3 s_Inside = Vector3.Zero;
    private static readonly Vector3 s_Outside = new(5f, 0f, 0f);

    /// <summary>
    /// A frame lasts exactly one fixed step, so each Step gives one round of trigger messages and
    /// the log can be compared entry by entry.
    /// </summary>
    private readonly SceneRunner m_Runner = new() { FrameSeconds = GameTime.DefaultFixedDeltaTime };
    private readonly List<string> m_Log = [];
    private readonly TriggerCheckBase m_Check;
    private readonly SceneObject m_First;
    private readonly SceneObject m_Second;

    public TriggerCheckBaseTests()
    {
        SceneObject volume = m_Runner.Scene.CreateObject("Volume");
        volume.AddComponent<BoxCollider>().IsTrigger = true;
        m_Check = volume.AddComponent<TriggerCheckBase>();
        // The balls carry the second tag listed, so a check that looked only at the first would
        // fail.
        m_Check.TagsToCheck = [eTags.Finish, eTags.Diaper];
        m_Check.OnIsActive = () => m_Log.Add("active");
        m_Check.OnIsNotActive = () => m_Log.Add("not active");
        m_First = ball("First", nameof(eTags.Diaper));
        m_Second = ball("Second", nameof(eTags.Diaper));
    }

    [Fact]
    public void Only_the_first_matching_object_fills_the_volume_and_any_leaving_empties_it_until_the_next_step()
    {
        moveAndStep(m_First, s_Inside);
        moveAndStep(m_Second, s_Inside);
        // The second ball adds no entry: the volume is already filled.
        Assert.Equal(["active"], m_Log);
        Assert.Equal([m_First], m_Check.ObjectsInsideTrigger);

        // The second was never recorded, yet its leaving empties the volume; the first's next stay fills it again.
        moveAndStep(m_Second, s_Outside);
        Assert.Equal(["active", "not active", "active"], m_Log);
        Assert.True(m_Check.IsActive);
        Assert.Equal([m_First], m_Check.ObjectsInsideTrigger);
    }

    [Fact]
    public void Reset_empties_the_volume_quietly_until_the_object_inside_stays_again()
    {
        moveAndStep(m_First, s_Inside);

        m_Check.Reset();
        Assert.False(m_Check.IsActive);
        Assert.Empty(m_Check.ObjectsInsideTrigger);
        // Reset clears the state without calling OnIsNotActive.
        Assert.Equal(["active"], m_Log);

        // Nothing has moved; the ball's continued stay is enough to fill the volume again.
        m_Runner.Step();
        Assert.Equal(["active", "active"], m_Log);
    }

    /// <summary>
    /// Covers an empty tag list, a list without the ball's tag, and an untagged ball.
    /// </summary>
    [Theory]
    [InlineData(new eTags[0], "Diaper")]
    [InlineData(new[] { eTags.Finish }, "Diaper")]
    [InlineData(new[] { eTags.Diaper }, "Untagged")]
    public void Objects_without_a_listed_tag_are_ignored(eTags[] i_Tags, string i_Tag)
    {
        m_Check.TagsToCheck = i_Tags;
        m_First.Tag = i_Tag;

        moveAndStep(m_First, s_Inside);
        // Leaving must be ignored as well, since it would otherwise log "not active".
        moveAndStep(m_First, s_Outside);

        Assert.Empty(m_Log);
        Assert.False(m_Check.IsActive);
    }

    private SceneObject ball(string i_Name, string i_Tag)
    {
        SceneObject ball = m_Runner.Scene.CreateObject(i_Name);
        ball.Tag = i_Tag;
        ball.Transform.Position = s_Outside;
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        // Kinematic, so gravity and contacts do not move the ball and it stays where the test puts
        // it.
        ball.AddComponent<Rigidbody>().IsKinematic = true;
        return ball;
    }

    private void moveAndStep(SceneObject i_Ball, Vector3 i_Position)
    {
        // The new position is seen by the physics step that follows, so move and step belong
        // together.
        i_Ball.Transform.Position = i_Position;
        m_Runner.Step();
    }
}
