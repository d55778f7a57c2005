using BabyDays.Platform;

namespace BabyDays;

/// <summary>The scenes the executable can open, by the name given to --scene.</summary>
internal static class SceneCatalog
{
    public const string Default = "nursery";

    public static readonly IReadOnlyDictionary<string, Action<Scene>> Builders = new Dictionary<string, Action<Scene>>
    {
        [Default] = scene => FirstScene.Build(scene),
        ["lighting"] = LightingScene.Build,
    };
}
