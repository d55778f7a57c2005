using BabyDays.Platform.Host;
using BabyDays.Platform.Prefs;

namespace BabyDays;

/// <summary>What the game needs from the desktop: its application, its store in the data folder and the link opener.</summary>
internal sealed record GameLaunch(HostApplication Application, IPreferenceStore Prefs, IUrlOpener UrlOpener, int Seed);
