using BabyDays.Game.DayFlow;
using BabyDays.Game.DevTools;
using BabyDays.Game.Frame;
using BabyDays.Platform.Prefs;
using BabyDays.Platform.Services.Mediation;
using VarnelSDKSlim;

namespace BabyDays.Game.Hosting;

/// <summary>
/// Plays whole days with the bots in a player's build and counts what the main thread allocates in
/// each frame, events and all (coin landings, durable writes, the day's change). What the bots
/// allocate themselves is counted apart: they stand in for a player's hand. The days before
/// the measured one are the warm-up, counted apart: they last until every minigame has been played
/// once, because each kind makes its one-time things on its first start (a synthesised note on the
/// first tap, a painting canvas, pool copies, first-use caches), and a day meeting a minigame for
/// the first time would count those as steady play. The development build's QA recorder keeps a
/// growing record by design, so it is left out with the rest of the developer tools.
/// </summary>
public sealed class DayAllocationMeter : IDisposable
{
    // The slowest day takes its bots well under two minutes of game time.
    private const int k_MaxFramesPerDay = 60 * 180;

    // With three minigames a day drawn at random, every kind has come up well within this.
    private const int k_MaxWarmUpDays = 40;

    private readonly GameRunner m_Game;
    private readonly HouseNetwork? m_Network;
    private readonly Autoplayer m_Bots;

    /// <param name="i_WrapPrefs">Stands between the game and its store (see <see cref="GameRunnerOptions.WrapPrefs"/>).</param>
    public DayAllocationMeter(int i_Seed, Func<IPreferenceStore, IPreferenceStore>? i_WrapPrefs = null)
    {
        m_Game = GameRunner.Start(new GameRunnerOptions { Seed = i_Seed, Autoplay = true, IsDevelopmentBuild = false, WrapPrefs = i_WrapPrefs });
        // The desktop's own haptics, not the runner's recorder, whose list grows as it records.
        HapticManager.Device = new ScreenNudgeHapticsDevice();
        m_Network = m_Game.Find<MAXMediation>().Sdk as HouseNetwork;
        m_Bots = m_Game.Find<Autoplayer>();
    }

    /// <summary>The day the next <see cref="PlayDay"/> plays.</summary>
    public int CurrentLevel
    {
        get
        {
            m_Game.MakeCurrent();
            return StorageManager.Instance.CurrentLevel;
        }
    }

    /// <summary>Plays days until every minigame has been played once.</summary>
    public AllocationTally WarmUp()
    {
        m_Game.MakeCurrent();
        var played = new HashSet<eMiniGames>();
        LevelManager.MiniGameEvent onStarted = i_MiniGame => played.Add(i_MiniGame);
        LevelManager.OnMiniGameStarted += onStarted;
        var warmUp = new AllocationTally();
        while (played.Count < Enum.GetValues<eMiniGames>().Length)
        {
            if (warmUp.Days == k_MaxWarmUpDays)
            {
                throw new InvalidOperationException($"after {k_MaxWarmUpDays} days the bots had played only {string.Join(", ", played)}");
            }
            PlayDay(warmUp);
        }
        LevelManager.OnMiniGameStarted -= onStarted;
        return warmUp;
    }

    /// <summary>
    /// The measured days after the warm-up: drawn days until every minigame a drawn day can hold
    /// has come up in one, then a day with every minigame in a row, the crying face among them,
    /// which no drawn day holds (only the fourth scripted day does). That day is switched on at
    /// the welcome screen between the days, outside what is counted.
    /// </summary>
    public IReadOnlyList<MeasuredDay> PlaySteadyDays()
    {
        var days = new List<MeasuredDay>();
        var played = new HashSet<eMiniGames>();
        while (played.Count < LevelManager.RandomDayChoices.Count)
        {
            if (days.Count == k_MaxWarmUpDays)
            {
                throw new InvalidOperationException($"after {k_MaxWarmUpDays} measured days the bots had played only {string.Join(", ", played)}");
            }
            MeasuredDay day = PlayMeasuredDay();
            played.UnionWith(day.MiniGames);
            days.Add(day);
        }
        m_Game.MakeCurrent();
        LevelManager.Instance.m_IsAllGames = true;
        GameManager.Instance.ResetGame();
        days.Add(PlayMeasuredDay());
        LevelManager.Instance.m_IsAllGames = false;
        return days;
    }

    /// <summary>One day, from the welcome screen to the next day's welcome screen.</summary>
    public AllocationTally PlayDay()
    {
        m_Game.MakeCurrent();
        var day = new AllocationTally();
        PlayDay(day);
        return day;
    }

    public void Dispose() => m_Game.Dispose();

    private MeasuredDay PlayMeasuredDay()
    {
        int level = CurrentLevel;
        eMiniGames[] miniGames = [.. LevelManager.Instance.SelectedMiniGames];
        return new MeasuredDay(level, miniGames, PlayDay());
    }

    private void PlayDay(AllocationTally i_Count)
    {
        i_Count.Days++;
        int firstFrame = i_Count.Frames;
        while (GameManager.Instance.GameState != eGameState.Finished)
        {
            Step(i_Count, firstFrame);
        }
        while (GameManager.Instance.GameState == eGameState.Finished)
        {
            Step(i_Count, firstFrame);
        }
    }

    private void Step(AllocationTally i_Count, int i_FirstFrame)
    {
        if (i_Count.Frames - i_FirstFrame > k_MaxFramesPerDay)
        {
            throw new InvalidOperationException("the bots did not finish the day");
        }
        // The ad network's worker delivers its notifications when the machine lets it; waiting for
        // them puts each in the same frame on every run, where the frame counts what it costs.
        m_Network?.Flush();
        long before = GC.GetAllocatedBytesForCurrentThread();
        long botsBefore = m_Bots.BotBytesAllocated;
        m_Game.Step();
        long bots = m_Bots.BotBytesAllocated - botsBefore;
        i_Count.Add(GC.GetAllocatedBytesForCurrentThread() - before - bots, bots);
    }
}
