using System.Collections;

namespace BabyDays.Platform;

/// <summary>
/// A routine kept by its owner and started again each time it is needed. An iterator method makes
/// a new object at every start, which a routine started at every play or every tap should not.
/// The owner puts the routine back at its beginning before it starts it again; each MoveNext is
/// one step, and <see cref="Current"/> is what that step waits on (null for the next frame).
/// </summary>
public abstract class ReusableRoutine : IEnumerator
{
    public object? Current { get; protected set; }

    public abstract bool MoveNext();

    public void Reset() => throw new NotSupportedException("the owner puts its routine back at the beginning before starting it again");
}
