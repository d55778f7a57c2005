using BabyDays.Platform.Host;
using BabyDays.Platform.Prefs;

namespace BabyDays;

/// <summary>
/// What the game needs from the desktop: its application, its store in the data folder, the link
/// opener, and the bot's pointer when a bot plays.
/// </summary>
internal sealed record GameLaunch(HostApplication Application, IPreferenceStore Prefs, IUrlOpener UrlOpener, int Seed, ScriptedInput? AutoplayPointer = null);
