/*
 * Checks scene lookup by name, path and component type against a small hierarchy built afresh for
 * each test. One test toggles a parent's active state and repeats the lookups, and the other
 * measures allocated bytes around a single search. xUnit makes a new class instance per test, so
 * the scene field is not shared between them.
 */
namespace BabyDays.Platform.Tests;

public class FindTests
{
    private readonly Platform.Scene _scene = new();

    [Fact]
    public void Finds_by_name_path_type_and_deep_child_honouring_active_state()
    {
        SceneObject root = _scene.CreateObject("Canvas");
        SceneObject panel = _scene.CreateObject("Panel", root.Transform);
        SceneObject button = _scene.CreateObject("Tap To Start Button", panel.Transform);
        button.AddComponent<PlainBehaviour>();
        // The button itself stays active; switching off its parent is enough to hide it from the
        // plain lookups.
        panel.SetActive(false);

        Assert.Null(_scene.Find("Tap To Start Button"));
        Assert.Same(button, _scene.FindIncludingInactive("Tap To Start Button"));
        Assert.Same(button.Transform, root.Transform.FindDeepChild("Tap To Start Button"));
        Assert.Null(_scene.FindObjectOfType<PlainBehaviour>());
        Assert.NotNull(_scene.FindObjectOfType<PlainBehaviour>(includeInactive: true));

        panel.SetActive(true);
        Assert.Same(button, _scene.Find("Canvas/Panel/Tap To Start Button"));
        // A path must name each level: Panel is skipped here, so nothing matches.
        Assert.Null(_scene.Find("Canvas/Tap To Start Button"));
        Assert.Single(_scene.FindObjectsOfType<PlainBehaviour>());
    }

    [Fact]
    public void Finding_by_name_walks_the_hierarchy_without_allocating()
    {
        SceneObject root = _scene.CreateObject("Root");
        for (int i = 0; i < 4; i++)
        {
            SceneObject branch = _scene.CreateObject("Branch", root.Transform);
            _scene.CreateObject("Leaf", branch.Transform).AddComponent<PlainBehaviour>();
        }
        // Created after the four branches, so the search has siblings and leaves to get past.
        _scene.CreateObject("Target", root.Transform);
        // An unmeasured first call keeps one-time costs out of the count below.
        _scene.Find("Target");

        long before = GC.GetAllocatedBytesForCurrentThread();
        SceneObject? found = _scene.Find("Target");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(("Target", 0L), (found?.Name, allocated));
    }

    [Fact]
    public void Parenting_under_own_descendant_is_refused()
    {
        SceneObject a = _scene.CreateObject("a");
        SceneObject b = _scene.CreateObject("b", a.Transform);
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
