/*
 * Checks that a SceneQuery's kept list of components equals a fresh walk of the scene, and that it
 * is built again only when the tree changes. The first test runs a chain of changes to the tree
 * and compares the two after each one. The second changes things that leave the tree alone, then
 * expects the same list object back at no cost.
 */
namespace BabyDays.Platform.Tests;

public class SceneQueryTests
{
    private readonly Platform.Scene _scene = new();
    private readonly SceneQuery<PlainBehaviour> _query = new();

    [Fact]
    public void The_list_matches_a_fresh_walk_after_every_kind_of_change_to_the_tree()
    {
        SceneObject root = _scene.CreateObject("Root");
        SceneObject left = _scene.CreateObject("Left", root.Transform);
        SceneObject right = _scene.CreateObject("Right", root.Transform);
        SceneObject other = _scene.CreateObject("Other");
        PlainBehaviour kept = left.AddComponent<PlainBehaviour>();
        right.AddComponent<PlainBehaviour>();
        AssertMatchesWalk();

        // The changes build on each other and must stay in this order. "Other", for example, is
        // turned off when "Left" moves under it and comes back on only when the roots swap.
        var changes = new (string What, Action Change)[]
        {
            ("an object with the component comes", () => _scene.CreateObject("New", right.Transform).AddComponent<PlainBehaviour>()),
            ("a component is added", () => other.AddComponent<PlainBehaviour>()),
            ("an object turns off", () => right.SetActive(false)),
            ("it turns on", () => right.SetActive(true)),
            ("an object moves under an inactive one", () => { other.SetActive(false); left.Transform.SetParent(other.Transform); }),
            ("it moves back, last", () => { left.Transform.SetParent(root.Transform); left.Transform.SetAsLastSibling(); }),
            ("siblings swap", () => right.Transform.SetAsLastSibling()),
            ("roots swap", () => { other.SetActive(true); other.Transform.SetAsFirstSibling(); }),
            ("a component is destroyed", () => _scene.DestroyImmediate(kept)),
            ("an object is destroyed", () => _scene.DestroyImmediate(right)),
            ("a root is destroyed", () => _scene.DestroyImmediate(other)),
        };
        foreach ((string what, Action change) in changes)
        {
            change();
            AssertMatchesWalk(what);
        }
    }

    [Fact]
    public void An_unchanged_tree_is_not_walked_again_and_costs_nothing()
    {
        SceneObject root = _scene.CreateObject("Root");
        root.AddComponent<PlainBehaviour>();
        IReadOnlyList<PlainBehaviour> first = _query.In(_scene);
        root.Transform.LocalPosition = new System.Numerics.Vector3(1f, 2f, 3f);
        // Neither moving an object nor disabling a component touches the tree. The component stays
        // listed, so the query also returns disabled ones.
        root.GetComponent<PlainBehaviour>()!.Enabled = false;

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The list was already built by the first call, so this one has only to notice that
        // nothing changed.
        IReadOnlyList<PlainBehaviour> again = _query.In(_scene);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(first, again);
        Assert.Equal((1, 0L), (again.Count, allocated));
    }

    private void AssertMatchesWalk(string what = "at the start")
    {
        List<PlainBehaviour> walked = _scene.FindObjectsOfType<PlainBehaviour>();
        // SequenceEqual compares position by position, so a list with the right components in the
        // wrong order fails as well. That is what the changes which only swap siblings or roots
        // rely on.
        Assert.True(walked.SequenceEqual(_query.In(_scene)), $"after {what}: {_query.In(_scene).Count} listed, {walked.Count} walked");
    }
}
