using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Host;
using BabyDays.Platform.Prefs;
using BabyDays.Platform.Raylib;

namespace BabyDays;

public static class Program
{
    /// <summary>The game's folder under the user's data home.</summary>
    private const string DataFolderName = "baby-days";

    private const string WindowTitle = "Baby Days";

    public static int Main(string[] args)
    {
        if (!LaunchOptions.TryParse(args, out LaunchOptions options, out string error))
        {
            Console.Error.WriteLine($"BabyDays: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (!ConfigurationLoads())
        {
            return 1;
        }
        var application = new HostApplication(options.Development, options.DataDir ?? PreferenceFolders.DefaultDataFolder(DataFolderName));
        // Before the window: a save that cannot be used stops here with one line, not mid-game.
        SqlitePreferenceStore prefs;
        try
        {
            prefs = new SqlitePreferenceStore(application.DataFolder);
        }
        catch (PreferenceStoreException unusable)
        {
            Console.Error.WriteLine($"BabyDays: {unusable.Message}");
            return 1;
        }
        using (prefs)
        {
            return Run(options, application, prefs);
        }
    }

    private static bool ConfigurationLoads()
    {
        try
        {
            GameConfigFile.LoadPackaged();
            return true;
        }
        catch (GameConfigException broken)
        {
            Console.Error.WriteLine($"BabyDays: {broken.Message}");
            return false;
        }
    }

    private static int Run(LaunchOptions options, HostApplication application, SqlitePreferenceStore prefs)
    {
        WindowHost host;
        try
        {
            host = WindowHost.Open(new WindowOptions { Title = WindowTitle });
        }
        catch (InvalidOperationException error)
        {
            Console.Error.WriteLine($"BabyDays: {error.Message}");
            return 1;
        }
        using (host)
        {
            var scene = new Scene { ContainHookExceptions = true };
            scene.HookFailed += (behaviour, hook, failure) => Console.Error.WriteLine($"BabyDays: {hook} of {behaviour} failed: {failure}");
            scene.Time.TargetFrameRate = 60;
            ScriptedInput? bot = options.Autoplay ? new ScriptedInput() : null;
            var launch = new GameLaunch(application, prefs, host.UrlOpener, options.Seed ?? Environment.TickCount, bot);
            scene.Load(s => SceneCatalog.Build(s, options.SceneName, launch));
            IInputSource input = bot is null ? host.Input : new PointerOverrideInput(host.Input, bot);
            if (!host.Run(scene, options.Frames, options.ScreenshotPath, () => application.QuitRequested, input))
            {
                Console.Error.WriteLine($"BabyDays: could not save the screenshot to '{options.ScreenshotPath}'");
                return 1;
            }
        }
        return 0;
    }
}
