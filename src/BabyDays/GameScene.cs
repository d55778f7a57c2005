using BabyDays.Game;
using BabyDays.Platform;
using BabyDays.Platform.Host;
using BabyDays.Platform.Prefs;
using VarnelSDKSlim;

namespace BabyDays;

/// <summary>The real game scene on a throw-away data folder, for looking at the game as it is built.</summary>
internal static class GameScene
{
    private const int k_Seed = 1;

    public static void Build(Scene i_Scene)
    {
        string dataDir = Directory.CreateTempSubdirectory("baby-days-scene-").FullName;
        var context = new GameContext(i_Scene, new SqlitePreferenceStore(dataDir), new HostApplication(false, dataDir), new RecordingUrlOpener(), k_Seed);
        GameSceneBuilder.Build(context);
    }
}
