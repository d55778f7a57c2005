using BabyDays.Platform;
using BabyDays.Platform.Host;
using BabyDays.Platform.Prefs;

namespace VarnelSDKSlim;

/// <summary>
/// What the running game stands on: its scene, the preference store, the application and the
/// way out to links. The bootstrap sets it before building the managers; singleton lookups and
/// services read it.
/// </summary>
public sealed class GameContext(Scene i_Scene, IPreferenceStore i_Prefs, IApplication i_Application, IUrlOpener i_UrlOpener, int i_Seed)
{
    private static GameContext? s_Current;

    public static GameContext Current => s_Current ?? throw new InvalidOperationException("no game is running: the bootstrap sets the game context before building managers");

    public static bool IsSet => s_Current is not null;

    public Scene Scene { get; } = i_Scene;

    public IPreferenceStore Prefs { get; } = i_Prefs;

    public IApplication Application { get; } = i_Application;

    public IUrlOpener UrlOpener { get; } = i_UrlOpener;

    public int Seed { get; } = i_Seed;

    /// <summary>The game's one source of chance, seeded so a run can be replayed.</summary>
    public Random Random { get; } = new(i_Seed);

    public static void Set(GameContext i_Context) => s_Current = i_Context;

    public static void Clear(GameContext i_Context)
    {
        if (s_Current == i_Context)
        {
            s_Current = null;
        }
    }
}
