/*
 * Maps each scene name to the method that builds it. The same table serves the option check, the
 * error text and the build, so a new entry is accepted by --scene at once.
 */
using BabyDays.Platform;

namespace BabyDays;

/// <summary>The scenes the executable can open by name with <c>--scene</c>; one line each.</summary>
internal static class SceneCatalog
{
    public const string Default = "game";

    private static readonly Dictionary<string, Action<Scene, GameLaunch>> Builders = new()
    {
        [Default] = GameScene.Build,
        ["first"] = (scene, _) => FirstScene.Build(scene),
        ["effects"] = (scene, _) => EffectsScene.Build(scene),
        ["lighting"] = (scene, _) => LightingScene.Build(scene),
        ["widgets"] = (scene, _) => WidgetsScene.Build(scene),
        ["gallery"] = (scene, _) => GalleryScene.Build(scene),
    };

    public static IEnumerable<string> Names => Builders.Keys;

    public static bool Contains(string name) => Builders.ContainsKey(name);

    /// <summary>
    /// Throws for an unknown name; LaunchOptions checks with Contains first. Names are
    /// case-sensitive.
    /// </summary>
    public static void Build(Scene scene, string name, GameLaunch launch) => Builders[name](scene, launch);
}
