using BabyDays.Platform;
using BabyDays.Platform.Host;
using BabyDays.Platform.Prefs;

namespace VarnelSDKSlim;

/// <summary>
/// What one running game stands on: its scene, the preference store, the application and the
/// way out to links, plus the values its statics keep (<see cref="RunLocal{T}"/>). The current
/// context follows the flow that set it, so two games can run side by side in one process: each
/// host or runner makes its own game current before driving it.
/// </summary>
public sealed class GameContext(Scene i_Scene, IPreferenceStore i_Prefs, IApplication i_Application, IUrlOpener i_UrlOpener, int i_Seed)
{
    private static readonly AsyncLocal<GameContext?> s_Current = new();

    private readonly Dictionary<object, object?> m_Locals = new(ReferenceEqualityComparer.Instance);

    public static GameContext Current => s_Current.Value ?? throw new InvalidOperationException("no game is running: the bootstrap sets the game context before building managers");

    public static bool IsSet => s_Current.Value is not null;

    /// <summary>The game this flow drives, or null between games.</summary>
    public static GameContext? CurrentOrNull => s_Current.Value;

    public Scene Scene { get; } = i_Scene;

    public IPreferenceStore Prefs { get; } = i_Prefs;

    public IApplication Application { get; } = i_Application;

    public IUrlOpener UrlOpener { get; } = i_UrlOpener;

    public int Seed { get; } = i_Seed;

    /// <summary>The game's one source of chance, seeded so a run can be replayed.</summary>
    public Random Random { get; } = new(i_Seed);

    /// <summary>Makes this game the one the current flow drives; a no-op when it already is.</summary>
    public static void Set(GameContext i_Context)
    {
        if (s_Current.Value != i_Context)
        {
            s_Current.Value = i_Context;
        }
    }

    public static void Clear(GameContext i_Context)
    {
        if (s_Current.Value == i_Context)
        {
            s_Current.Value = null;
        }
    }

    internal bool TryGetLocal(object i_Key, out object? o_Value) => m_Locals.TryGetValue(i_Key, out o_Value);

    internal void SetLocal(object i_Key, object? i_Value) => m_Locals[i_Key] = i_Value;
}
