using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Utilities;

/// <summary>Collects the game's log lines for one test and puts the usual sink back afterwards.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly Action<string> m_Previous = GameLog.Sink;

    public LogCapture()
    {
        GameLog.Sink = Lines.Add;
    }

    public List<string> Lines { get; } = [];

    public void Dispose() => GameLog.Sink = m_Previous;
}
