/*
 * Checks two helpers: the search for a descendant by name or path, and the raising of delegates
 * that may be null. The search tests share one small tree with two objects named Target, one
 * directly under the root and one under Branch.
 */
using BabyDays.Game.Hosting;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Utilities;

public class ExtensionMethodsTests
{
    [Fact]
    public void FindDeepChild_prefers_a_direct_child_and_follows_child_paths()
    {
        using var game = GameRunner.Start();
        Transform root = game.Scene.CreateObject("Root").Transform;
        Transform branch = game.Scene.CreateObject("Branch", root).Transform;
        SceneObject deep = game.Scene.CreateUIObject("Target", branch);
        deep.AddComponent<Image>();
        SceneObject direct = game.Scene.CreateObject("Target", root);

        // Branch was added first, yet the direct child wins over the deeper one.
        Assert.Same(direct.Transform, root.FindDeepChild<Transform>("Target"));
        Assert.Same(deep.Transform, root.FindDeepChild<Transform>("Branch/Target"));
        // The name settles on the direct Target, which has no Image, and the search does not go on
        // to the deeper one that has.
        Assert.Null(root.FindDeepChild<Image>("Target"));
        Assert.Same(deep.GetComponent<Image>(), branch.FindDeepChild<Image>("Target"));
        Assert.Null(root.FindDeepChild<Transform>("Nobody"));
    }

    [Fact]
    public void InvokeSafe_does_nothing_without_listeners_and_passes_arguments_to_them()
    {
        Action? none = null;
        Action<int, string>? noPair = null;
        none.InvokeSafe();
        noPair.InvokeSafe(1, "one");

        var heard = new List<string>();
        Action<int, string> pair = (number, name) => heard.Add($"{number} {name}");
        pair.InvokeSafe(2, "two");

        Assert.Equal(["2 two"], heard);
    }
}
