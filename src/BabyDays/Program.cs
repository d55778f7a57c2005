using System.Runtime;
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Host;
using BabyDays.Platform.Prefs;
using BabyDays.Platform.Raylib;
using VarnelSDKSlim;

namespace BabyDays;

public static class Program
{
    /// <summary>The game's folder under the user's data home and state home.</summary>
    private const string DataFolderName = "baby-days";

    private const string WindowTitle = "Baby Days";

    /// <summary>What the last start compiled, in the state folder.</summary>
    private const string JitProfileName = "startup.jitprofile";

    public static int Main(string[] args)
    {
        if (!LaunchOptions.TryParse(args, out LaunchOptions options, out string error))
        {
            Console.Error.WriteLine($"BabyDays: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.ShowHelp || options.ShowVersion)
        {
            Console.WriteLine(options.ShowHelp ? LaunchOptions.Usage : $"Baby Days {GameVersion.Text}");
            return 0;
        }
        if (options.PromoFolder is string promoFolder)
        {
            return PromoRecording.Record(promoFolder);
        }
        StartJitProfile();
        if (LoadConfiguration() is not GameConfig config)
        {
            return 1;
        }
        string logFolder;
        RunDataFolder data;
        try
        {
            logFolder = AppFolders.StateFolder(DataFolderName);
            data = RunDataFolder.Choose(options, DataFolderName);
        }
        catch (Exception failure) when (failure is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"BabyDays: {failure.Message}");
            return 1;
        }
        using (data)
        using (DesktopLog log = DesktopLog.Open(logFolder, options.Development))
        {
            AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.Crash((Exception)crash.ExceptionObject);
            try
            {
                return Play(options, config, data, log);
            }
            catch (Exception failure)
            {
                log.Crash(failure);
                return 1;
            }
        }
    }

    /// <summary>
    /// The methods the last start compiled are compiled again this time on spare cores, ahead of their
    /// first call, from a profile kept beside the log; without a state folder the game starts as before.
    /// </summary>
    private static void StartJitProfile()
    {
        try
        {
            string folder = AppFolders.StateFolder(DataFolderName);
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(JitProfileName);
        }
        catch (Exception unusable) when (unusable is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Read once, before anything else, and handed to the game: a broken file stops here with one line.</summary>
    private static GameConfig? LoadConfiguration()
    {
        try
        {
            return GameConfigFile.LoadPackaged();
        }
        catch (GameConfigException broken)
        {
            Console.Error.WriteLine($"BabyDays: {broken.Message}");
            return null;
        }
    }

    private static int Play(LaunchOptions options, GameConfig config, RunDataFolder data, DesktopLog log)
    {
        log.Write(data.IsTemporary ? $"data folder: {data.Path} (temporary, removed when this scripted run ends)" : $"data folder: {data.Path}");
        var application = new HostApplication(options.Development, data.Path);
        // Before the window: a save that cannot be used stops here with one line, not mid-game.
        SqlitePreferenceStore prefs;
        try
        {
            prefs = new SqlitePreferenceStore(application.DataFolder, log.Tell);
        }
        catch (PreferenceStoreException unusable)
        {
            log.Tell(unusable.Message);
            return 1;
        }
        using (prefs)
        {
            return Run(options, config, application, prefs, log);
        }
    }

    private static int Run(LaunchOptions options, GameConfig config, HostApplication application, SqlitePreferenceStore prefs, DesktopLog log)
    {
        if (OpenWindow(options, log) is not WindowHost host)
        {
            return 1;
        }
        application.GraphicsDevice = RaylibTraceLog.GlRenderer;
        using (host)
        {
            var scene = new Scene { ContainHookExceptions = true };
            scene.HookFailed += (behaviour, hook, failure) => log.Write($"{hook} of {behaviour} failed: {failure}");
            GameLog.Sink = log.Write;
            scene.Time.TargetFrameRate = 60;
            ScriptedInput? bot = options.Autoplay ? new ScriptedInput() : null;
            var launch = new GameLaunch(application, prefs, host.UrlOpener, options.Seed ?? Environment.TickCount, config, bot);
            scene.Load(s => SceneCatalog.Build(s, options.SceneName, launch));
            IInputSource input = bot is null ? host.Input : new PointerOverrideInput(host.Input, bot);
            if (!host.Run(scene, options.Frames, options.ScreenshotPath, () => application.QuitRequested, input))
            {
                log.Tell($"could not save the screenshot to '{options.ScreenshotPath}'");
                return 1;
            }
        }
        return 0;
    }

    /// <summary>The window, with raylib's messages in the log and the machine's graphics and sound noted there; null when it cannot open.</summary>
    private static WindowHost? OpenWindow(LaunchOptions options, DesktopLog log)
    {
        RaylibTraceLog.Route(log.Write);
        WindowHost host;
        try
        {
            // A scripted run keeps the same frame size on every machine, and nobody sits at it to give it focus.
            host = WindowHost.Open(new WindowOptions { Title = WindowTitle, FitToMonitor = !options.IsScripted, Icons = [.. GameIcon.WindowSizes.Select(GameIcon.Draw)], Antialias = options.Antialias, Scale = options.Scale });
        }
        catch (InvalidOperationException problem)
        {
            log.Tell(problem.Message);
            return null;
        }
        host.ReportsFocus = !options.IsScripted;
        log.Write($"GL renderer: {RaylibTraceLog.GlRenderer}");
        log.Write($"anti-aliasing: {(host.Antialias == Antialiasing.Multisample ? "4x multisampling" : "off")}");
        if (host.Audio.IsDeviceReady)
        {
            log.Write("sound: playing through the default device");
        }
        else
        {
            log.Tell("no sound device: playing silently");
        }
        return host;
    }
}
