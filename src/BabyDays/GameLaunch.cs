using BabyDays.Game.Frame;
using BabyDays.Platform.Host;
using BabyDays.Platform.Prefs;

namespace BabyDays;

/// <summary>
/// What the game needs from the desktop: its application, its store in the data folder, the link
/// opener, the configuration read at start, and the bot's pointer when a bot plays.
/// </summary>
internal sealed record GameLaunch(HostApplication Application, IPreferenceStore Prefs, IUrlOpener UrlOpener, int Seed, GameConfig Config, ScriptedInput? AutoplayPointer = null);
