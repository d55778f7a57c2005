/*
 * Turns the command line into an immutable set of options, or into one message about the first
 * argument it refuses. TryParse starts from the defaults and walks the arguments, replacing the
 * record with a changed copy for each flag it accepts. A refused flag goes to ErrorFor, which
 * works out the reason from the same flag and value. The init accessors are private, so outside
 * code cannot set values that skipped these checks.
 */
using System.Globalization;
using BabyDays.Platform.Raylib;

namespace BabyDays;

/// <summary>The command line, checked: anything unknown or malformed is refused with a message.</summary>
internal sealed record LaunchOptions
{
    /// <summary>
    /// Written by hand, so it must be kept in step with the switch in TryParse, the scale limits,
    /// the default frame count and the scene names.
    /// </summary>
    public const string Usage = """
        usage: BabyDays [options]
          --dev               development build, in debug mode unless GameConfig.json switches it off: the overlay
                              (frame rate and times, draw calls, counts, the day, preferences, log; F12),
                              the game-loop buttons on the right (complete, fail, revive, skip, reset,
                              consent screen), the function keys F2-F10 for the same (F1 lists them),
                              the QA report of each level (saved from its button after a level ends)
                              and the game's log lines on standard error
          --data-dir DIR      keep the game's data in DIR
          --seed N            seed for the game's random choices
          --autoplay          a bot plays the days
          --scene NAME        open the scene NAME: game (the default), or an engine sampler: first, effects, lighting, widgets, gallery
          --antialias MODE    edge smoothing: auto (the default: multisampling on a GPU, none on a software renderer), on, off
          --scale N           open the window N times its unscaled size, N from 0.5 to 4 (the default follows the desktop's scale)
          --frames N          run N frames, then exit
          --screenshot FILE   save the last frame as a PNG, FILE ending in .png in an existing folder (with --frames; 60 frames if not given)
          --record-promo DIR  developers: record the house spot's promo clip and its first frame into DIR
                              (house-spot.mp4 and house-spot.png), then exit; needs ffmpeg and a display
          --version           show the version
          --help              show this help
        """;

    public const int DefaultScreenshotFrames = 60;

    /// <summary>
    /// Both limits are inclusive, and the parser and the error message share them: 0.5 and 4 are
    /// accepted, 4.1 is refused.
    /// </summary>
    public const float MinimumScale = 0.5f;
    public const float MaximumScale = 4f;

    /// <summary>
    /// Keys match by exact case, so "ON" is refused. ErrorFor lists these keys, so a mode added
    /// here shows up in its message too.
    /// </summary>
    private static readonly Dictionary<string, Antialiasing> AntialiasModes = new()
    {
        ["auto"] = Antialiasing.Auto,
        ["on"] = Antialiasing.Multisample,
        ["off"] = Antialiasing.Off,
    };

    public bool Development { get; private init; }

    public string? DataDir { get; private init; }

    /// <summary>
    /// Null when no seed was given, which keeps 0 usable as a real seed.
    /// </summary>
    public int? Seed { get; private init; }

    public bool Autoplay { get; private init; }

    public string SceneName { get; private init; } = SceneCatalog.Default;

    public Antialiasing Antialias { get; private init; } = Antialiasing.Auto;

    /// <summary>
    /// Null when neither --frames nor --screenshot was given; otherwise above 0.
    /// </summary>
    public int? Frames { get; private init; }

    /// <summary>The window's scale, in place of the desktop's; null to follow the desktop.</summary>
    public float? Scale { get; private init; }

    public string? ScreenshotPath { get; private init; }

    public string? PromoFolder { get; private init; }

    public bool ShowHelp { get; private init; }

    public bool ShowVersion { get; private init; }

    /// <summary>A bot or a frame count drives the run: it is not the player playing.</summary>
    public bool IsScripted => Autoplay || Frames is not null;

    /// <summary>
    /// On failure, options still holds the flags accepted before the bad one, so callers should
    /// check the result first. On success, error is empty. A repeated flag overwrites the earlier
    /// value, and --help does not stop the parsing, so a bad argument after it still fails.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        options = new LaunchOptions();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            // Null after the last argument; the flags that need a value then fail their guards.
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            // A known flag whose guard fails drops through to the last arm, so null means either
            // an unknown flag or a bad value. For example, "--frames 0" parses as a number but
            // fails the test above 0, and "--frames +5" fails already because no sign is allowed.
            LaunchOptions? next = flag switch
            {
                "--dev" => options with { Development = true },
                "--autoplay" => options with { Autoplay = true },
                "--help" or "-h" => options with { ShowHelp = true },
                "--version" => options with { ShowVersion = true },
                "--data-dir" when IsValue(value) => options with { DataDir = value },
                "--record-promo" when IsValue(value) => options with { PromoFolder = value },
                "--screenshot" when IsValue(value) && ScreenshotProblem(value!) is null => options with { ScreenshotPath = value },
                "--scene" when value is not null && SceneCatalog.Contains(value) => options with { SceneName = value },
                "--seed" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed) => options with { Seed = seed },
                "--antialias" when AntialiasModes.TryGetValue(value ?? "", out Antialiasing antialias) => options with { Antialias = antialias },
                "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames > 0 => options with { Frames = frames },
                "--scale" when float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float scale) && scale is >= MinimumScale and <= MaximumScale => options with { Scale = scale },
                _ => null,
            };
            if (next is null)
            {
                error = ErrorFor(flag, value);
                return false;
            }
            // Steps over the value just used. Each flag that takes a value must be listed here as
            // well as in the switch: without its entry, "--seed 7" would go on to read "7" as a
            // flag and fail as an unknown option.
            if (flag is "--data-dir" or "--record-promo" or "--screenshot" or "--scene" or "--seed" or "--antialias" or "--frames" or "--scale")
            {
                i++;
            }
            options = next;
        }
        // Done after the loop so that the order of --screenshot and --frames does not matter.
        // Filling in Frames also makes IsScripted true for a run that only asked for a screenshot.
        if (options.ScreenshotPath is not null && options.Frames is null)
        {
            options = options with { Frames = DefaultScreenshotFrames };
        }
        return true;
    }

    /// <summary>
    /// Refusing a leading "--" catches a forgotten value: "--data-dir --dev" is an error, not a
    /// folder named "--dev". A single dash is allowed.
    /// </summary>
    private static bool IsValue(string? value) => !string.IsNullOrEmpty(value) && !value.StartsWith("--", StringComparison.Ordinal);

    // Checked before the window opens, so a long run does not end in a lost picture.
    private static string? ScreenshotProblem(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return $"--screenshot writes PNG only: the file name must end in .png, not '{path}'";
        }
        // The full path is taken first so that a bare name such as "shot.png" is checked against
        // the current folder.
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        return Directory.Exists(folder) ? null : $"--screenshot: the folder '{folder}' does not exist";
    }

    /// <summary>
    /// Parsing again as a long tells a number too big for an int from text that is no number:
    /// 3000000000 gets the range message, "abc" the whole-number one.
    /// </summary>
    private static string SeedError(string? value) =>
        long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
            ? $"--seed must be between {int.MinValue} and {int.MaxValue}, not '{value}'"
            : $"--seed needs a whole number, not '{value}'";

    /// <summary>
    /// Called only after TryParse has refused the flag, so a flag named here had a missing or bad
    /// value. For --screenshot with a usable value, the path check is run again to get its message.
    /// A new flag that takes a value needs an arm here, or it would be reported as unknown.
    /// </summary>
    private static string ErrorFor(string flag, string? value) => flag switch
    {
        "--data-dir" => "--data-dir needs a path",
        "--record-promo" => "--record-promo needs a folder",
        "--screenshot" => IsValue(value) ? ScreenshotProblem(value!)! : "--screenshot needs a path",
        "--scene" => $"--scene needs one of {string.Join(", ", SceneCatalog.Names)}, not '{value}'",
        "--seed" => SeedError(value),
        "--antialias" => $"--antialias needs one of {string.Join(", ", AntialiasModes.Keys)}, not '{value}'",
        "--frames" => $"--frames needs a whole number above 0, not '{value}'",
        "--scale" => $"--scale needs a number from {MinimumScale.ToString(CultureInfo.InvariantCulture)} to {MaximumScale.ToString(CultureInfo.InvariantCulture)}, not '{value}'",
        _ => $"unknown option '{flag}'",
    };
}
