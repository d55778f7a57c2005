using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Platform.Prefs;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.RemoteSettings;

/// <summary>The game with remote settings pointed at a server, hearing every settled-values notification.</summary>
internal sealed class RemoteSettingsRun : IDisposable
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan QuietWait = TimeSpan.FromMilliseconds(200);

    private readonly List<string> m_Log = [];
    private readonly Action<string> m_PreviousSink = GameLog.Sink;
    private readonly LoopbackConfigServer? m_Server;
    private int m_AnswersTaken;

    public RemoteSettingsRun(LoopbackConfigServer? i_Server, string? i_DataDir = null)
    {
        m_Server = i_Server;
        GameLog.Sink = line => { lock (m_Log) { m_Log.Add(line); } };
        Game = GameRunner.Start(new GameRunnerOptions
        {
            DataDir = i_DataDir,
            Config = new GameConfig { RemoteConfigUrl = i_Server?.Address.ToString() ?? string.Empty },
            Prepare = () => RemoteSettingsManager.OnFirebaseRemotConfigUpdated += record,
        });
    }

    public GameRunner Game { get; }

    public IPreferenceStore Prefs => Game.Prefs;

    public FirebaseRemoteConfig Values => Game.Find<RemoteSettingsManager>().FirebaseRemoteConfig;

    public List<bool> Updates { get; } = [];

    public IReadOnlyList<string> Log
    {
        get
        {
            lock (m_Log)
            {
                // Returns a copy, so a test can go through it while new lines are added.
                return [.. m_Log];
            }
        }
    }

    /// <summary>
    /// Waits (in real time, bounded) for the server's next answer and for the client's result to
    /// reach the main-thread queue, then runs the frames that take it. The ads' network shares the
    /// queue, so something waiting there does not mean the answer has come: the server's count says so.
    /// </summary>
    public void StepUntilAnswered()
    {
        LoopbackConfigServer server = m_Server ?? throw new InvalidOperationException("this run has no server to answer");
        Assert.True(SpinWait.SpinUntil(() => server.Answers > m_AnswersTaken, LongestWait), "the server never answered");
        m_AnswersTaken = server.Answers;
        Assert.True(SpinWait.SpinUntil(() => MainThreadDispatcher.PendingCount > 0, LongestWait), "the remote configuration client never answered");
        // Run frames until nothing more arrives, so the answer is among what ran.
        do
        {
            Game.Step();
        }
        while (SpinWait.SpinUntil(() => MainThreadDispatcher.PendingCount > 0, QuietWait));
    }

    public void Dispose()
    {
        Game.Dispose();
        GameLog.Sink = m_PreviousSink;
    }

    private void record(bool i_IsUpdated) => Updates.Add(i_IsUpdated);
}
