namespace BabyDays.Platform.Tests.Prefs;

/// <summary>A case that needs root to stage its fault (a mount, an immutable file); skipped, with the reason, otherwise.</summary>
public sealed class RootTheoryAttribute : TheoryAttribute
{
    public RootTheoryAttribute()
    {
        if (!SystemFaults.IsRoot)
        {
            Skip = "needs root: mounts a small file system, a read-only bind mount or sets the immutable flag";
        }
    }
}

/// <inheritdoc cref="RootTheoryAttribute"/>
public sealed class RootFactAttribute : FactAttribute
{
    public RootFactAttribute()
    {
        if (!SystemFaults.IsRoot)
        {
            Skip = "needs root: mounts a small file system to fill it";
        }
    }
}
