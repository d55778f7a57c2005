using BabyDays.Platform;

namespace BabyDays;

/// <summary>The scenes the executable can open by name with <c>--scene</c>; one line each.</summary>
internal static class SceneCatalog
{
    public const string Default = "first";

    private static readonly Dictionary<string, Action<Scene>> Builders = new()
    {
        [Default] = scene => FirstScene.Build(scene),
        ["effects"] = scene => EffectsScene.Build(scene),
        ["lighting"] = LightingScene.Build,
        ["widgets"] = scene => WidgetsScene.Build(scene),
        ["gallery"] = GalleryScene.Build,
        ["game"] = GameScene.Build,
    };

    public static IEnumerable<string> Names => Builders.Keys;

    public static bool Contains(string name) => Builders.ContainsKey(name);

    public static void Build(Scene scene, string name) => Builders[name](scene);
}
