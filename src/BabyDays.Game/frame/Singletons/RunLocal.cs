namespace VarnelSDKSlim;

/// <summary>
/// A static value that belongs to the running game: every <see cref="GameContext"/> keeps its own,
/// starting from <c>i_Initial</c> the first time that game reads it. Reading never allocates.
/// </summary>
public sealed class RunLocal<T>(Func<T> i_Initial)
{
    public T Value
    {
        get
        {
            GameContext context = GameContext.Current;
            if (context.TryGetLocal(this, out object? value))
            {
                return (T)value!;
            }
            T initial = i_Initial();
            context.SetLocal(this, initial);
            return initial;
        }
        set => GameContext.Current.SetLocal(this, value);
    }
}
