using System.Numerics;
using BabyDays.Game.Content;
using BabyDays.Game.DevTools;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Host;
using BabyDays.Platform.Prefs;
using VarnelSDKSlim;

namespace BabyDays.Game.Hosting;

/// <summary>
/// The real game scene driven headless: a fixed clock, a scripted pointer and the real preference
/// store in a data folder. Tests and bots play through it the way a player would. Several runners
/// can live side by side: each call makes its own game the current one, so the game's static
/// accessors (<c>LevelManager.Instance</c>, the notifications) reach the runner driven last.
/// </summary>
public sealed class GameRunner : IDisposable
{
    private readonly GameRunnerOptions m_Options;
    private readonly string m_DataDir;
    private readonly bool m_OwnsDataDir;
    private SqlitePreferenceStore m_Prefs = null!;
    private GameContext m_Context = null!;
    private SceneRunner m_Runner = null!;

    private GameRunner(GameRunnerOptions i_Options)
    {
        m_Options = i_Options;
        m_OwnsDataDir = i_Options.DataDir is null;
        m_DataDir = i_Options.DataDir ?? Directory.CreateTempSubdirectory("baby-days-run-").FullName;
        try
        {
            Open();
        }
        catch
        {
            // A run that cannot start (a broken configuration, say) still closes its store and folder.
            Dispose();
            throw;
        }
    }

    public SceneRunner Runner
    {
        get
        {
            MakeCurrent();
            return m_Runner;
        }
    }

    public Scene Scene => Runner.Scene;

    public IPreferenceStore Prefs => m_Prefs;

    public RecordingUrlOpener Links { get; private set; } = null!;

    public RecordingHapticsDevice Haptics { get; private set; } = null!;

    public string DataDir => m_DataDir;

    public static GameRunner Start(GameRunnerOptions? i_Options = null) => new(i_Options ?? new GameRunnerOptions());

    public void Step(int i_Frames = 1) => Runner.Step(i_Frames);

    public void StepSeconds(double i_Seconds) => Runner.StepSeconds(i_Seconds);

    public void Press(Vector2 i_ScreenPoint) => Runner.Press(i_ScreenPoint);

    public void MoveTo(Vector2 i_ScreenPoint) => Runner.MoveTo(i_ScreenPoint);

    public void Release() => Runner.Release();

    /// <summary>Press and release over the centre of the named, active UI object.</summary>
    public void Tap(string i_ObjectName) => Runner.Tap(ScreenPointOf(i_ObjectName));

    public Vector2 ScreenPointOf(string i_ObjectName)
    {
        SceneObject target = Scene.Find(i_ObjectName) ?? throw new InvalidOperationException($"no active object named '{i_ObjectName}'");
        return ScreenPoints.CentreOf(target);
    }

    public T Find<T>() where T : class =>
        Scene.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");

    /// <summary>Closes this run and starts a new one on the same data folder, as after quitting the game.</summary>
    public void Restart()
    {
        Close();
        Open();
    }

    public void Dispose()
    {
        Close();
        if (m_OwnsDataDir)
        {
            Directory.Delete(m_DataDir, recursive: true);
        }
    }

    /// <summary>Makes this runner's game the one the game's static accessors reach; the getters and drivers all do it.</summary>
    public void MakeCurrent()
    {
        if (m_Context is not null)
        {
            GameContext.Set(m_Context);
        }
    }

    private void Open()
    {
        m_Runner = new SceneRunner(screenWidth: m_Options.ScreenWidth, screenHeight: m_Options.ScreenHeight);
        m_Prefs = new SqlitePreferenceStore(m_DataDir);
        Links = new RecordingUrlOpener();
        Haptics = new RecordingHapticsDevice();
        m_Context = new GameContext(m_Runner.Scene, m_Options.WrapPrefs?.Invoke(m_Prefs) ?? m_Prefs, new HostApplication(m_Options.IsDevelopmentBuild, m_DataDir), Links, m_Options.Seed);
        GameContext.Set(m_Context);
        HapticManager.Device = Haptics;
        m_Options.Prepare?.Invoke();
        GameSceneBuilder.Build(m_Context, m_Options.Config);
        if (m_Options.Autoplay)
        {
            Autoplayer.AddTo(m_Runner.Scene, m_Runner.Input);
        }
    }

    private void Close()
    {
        // The scene's teardown runs the managers' OnDestroy, which reach this game's statics.
        MakeCurrent();
        m_Runner?.Scene.Unload();
        if (m_Context is not null)
        {
            GameContext.Clear(m_Context);
        }
        m_Prefs?.Dispose();
    }
}
