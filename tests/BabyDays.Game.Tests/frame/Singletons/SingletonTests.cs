/*
 * Checks both sides of the singleton rule: a second manager gives way to the one already there,
 * and a missing one is made when Instance is first read. LazyProbe serves the second case.
 */
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;

namespace BabyDays.Game.Tests.Frame;

public class SingletonTests
{
    [Fact]
    public void A_second_manager_destroys_its_own_object_while_being_created_and_never_sets_itself_up()
    {
        using var game = GameRunner.Start();
        StorageManager first = StorageManager.Instance;

        game.Scene.Load(scene => scene.CreateObject("Second Storage").AddComponent<StorageManager>());

        // The search covers inactive objects, so null means the newcomer is gone and not merely
        // switched off.
        Assert.Null(game.Scene.FindIncludingInactive("Second Storage"));
        Assert.Same(first, StorageManager.Instance);
        // The newcomer's set-up would have counted a second launch.
        Assert.Equal(1, game.Prefs.GetInt("GameLaunchCount", 0));
    }

    [Fact]
    public void A_manager_missing_from_the_scene_is_created_on_first_lookup_only_and_named_after_its_full_type()
    {
        using var game = GameRunner.Start();

        // These two checks have to come before Instance is read, because that read creates the
        // object, while they only look.
        Assert.True(LazyProbe.IsInstanceNull);
        Assert.Null(game.Scene.FindObjectOfType<LazyProbe>(includeInactive: true));

        LazyProbe probe = LazyProbe.Instance;

        Assert.Equal("[Singleton] BabyDays.Game.Tests.Frame.LazyProbe", probe.Name);
        Assert.False(LazyProbe.IsInstanceNull);
        Assert.Same(probe, LazyProbe.Instance);
        Assert.Single(game.Scene.FindObjectsOfType<LazyProbe>(includeInactive: true));
    }
}
