using BabyDays.Platform;
using BabyDays.Platform.Raylib;

namespace BabyDays;

public static class Program
{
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
        var application = new DesktopApplication(options.Development, options.DataDir ?? DesktopApplication.DefaultDataFolder());
        try
        {
            Directory.CreateDirectory(application.DataFolder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"BabyDays: cannot use the data folder '{application.DataFolder}': {failure.Message}");
            return 1;
        }
        return Run(options, application);
    }

    private static void Build(LaunchScene choice, Scene scene)
    {
        if (choice == LaunchScene.Widgets)
        {
            WidgetsScene.Build(scene);
        }
        else
        {
            FirstScene.Build(scene);
        }
    }

    private static int Run(LaunchOptions options, DesktopApplication application)
    {
        WindowHost host;
        try
        {
            host = WindowHost.Open(new WindowOptions());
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
            scene.Load(s => Build(options.Scene, s));
            if (!host.Run(scene, options.Frames, options.ScreenshotPath, () => application.QuitRequested))
            {
                Console.Error.WriteLine($"BabyDays: could not save the screenshot to '{options.ScreenshotPath}'");
                return 1;
            }
        }
        return 0;
    }
}
