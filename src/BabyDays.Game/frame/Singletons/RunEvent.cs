namespace VarnelSDKSlim;

/// <summary>
/// The handler list behind a static notification, kept per running game so that two games in one
/// process never hear each other. Handlers run in subscription order; raising is
/// <c>foreach (var handler in s_Event.Handlers) handler(…)</c>.
/// </summary>
/// <param name="i_First">The handler every game's list starts with (the usual no-op), or null.</param>
public sealed class RunEvent<T>(T? i_First = null) where T : Delegate
{
    private readonly RunLocal<RunEventHandlers<T>> m_Handlers = new(() => new RunEventHandlers<T>(i_First));

    /// <summary>The current game's handlers, to call.</summary>
    public RunEventHandlers<T>.View Handlers => new(m_Handlers.Value);

    public void Add(T? i_Handler) => m_Handlers.Value.Add(i_Handler);

    public void Remove(T? i_Handler) => m_Handlers.Value.Remove(i_Handler);
}
