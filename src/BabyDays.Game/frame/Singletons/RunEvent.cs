namespace VarnelSDKSlim;

/// <summary>
/// The handler list behind a static notification, kept per running game so that two games in one
/// process never hear each other. Handlers run in subscription order.
/// </summary>
/// <param name="i_First">The handler every game's list starts with (the usual no-op), or null.</param>
public sealed class RunEvent<T>(T? i_First = null) where T : Delegate
{
    private readonly RunLocal<T?> m_Handlers = new(() => i_First);

    /// <summary>The current list, to invoke; null when nobody listens.</summary>
    public T? Handlers => m_Handlers.Value;

    public void Add(T? i_Handler) => m_Handlers.Value = (T?)Delegate.Combine(m_Handlers.Value, i_Handler);

    public void Remove(T? i_Handler) => m_Handlers.Value = (T?)Delegate.Remove(m_Handlers.Value, i_Handler);
}
