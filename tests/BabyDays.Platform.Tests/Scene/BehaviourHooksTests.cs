/*
 * Checks which frame hooks a behaviour's class is found to have, using small classes that override
 * a hook, inherit an override or only hide one. Each is added to a scene by its type, and its
 * Hooks flags are compared with the expected three.
 */
namespace BabyDays.Platform.Tests;

public class BehaviourHooksTests
{
    private class Ticks : Behaviour
    {
        protected internal override void Update()
        {
        }
    }

    private sealed class InheritsTicks : Ticks
    {
    }

    /// <summary>
    /// "new" declares a separate method and leaves the virtual one as it was, so a lookup by name
    /// alone would wrongly count this as an Update hook.
    /// </summary>
    private sealed class HidesUpdate : Behaviour
    {
        public new void Update()
        {
        }
    }

    private sealed class Settles : Behaviour
    {
        protected internal override void FixedUpdate()
        {
        }

        protected internal override void LateUpdate()
        {
        }
    }

    private readonly Platform.Scene _scene = new();

    [Theory]
    [InlineData(typeof(Ticks), false, true, false)]
    [InlineData(typeof(InheritsTicks), false, true, false)]
    [InlineData(typeof(HidesUpdate), false, false, false)]
    [InlineData(typeof(Settles), true, false, true)]
    public void A_class_has_the_frame_hooks_it_or_a_base_class_overrides_and_not_one_it_only_hides(Type i_Type, bool i_Fixed, bool i_Update, bool i_Late)
    {
        var behaviour = (Behaviour)_scene.CreateObject(i_Type.Name).AddComponent(i_Type);

        Assert.Equal((i_Fixed, i_Update, i_Late), (behaviour.Hooks.HasFixedUpdate, behaviour.Hooks.HasUpdate, behaviour.Hooks.HasLateUpdate));
    }
}
