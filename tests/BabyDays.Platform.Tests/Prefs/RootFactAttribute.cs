namespace BabyDays.Platform.Tests.Prefs;

/// <summary>A case that needs root, and a machine that lets root mount, to stage its fault; skipped, with the reason, otherwise.</summary>
public sealed class RootTheoryAttribute : TheoryAttribute
{
    public RootTheoryAttribute()
    {
        if (!SystemFaults.CanStageSystemFaults)
        {
            Skip = "needs root with the right to mount and to set the immutable flag: stages a full file system, a read-only bind mount or an immutable file";
        }
    }
}

/// <inheritdoc cref="RootTheoryAttribute"/>
public sealed class RootFactAttribute : FactAttribute
{
    public RootFactAttribute()
    {
        if (!SystemFaults.CanStageSystemFaults)
        {
            Skip = "needs root with the right to mount: fills a small file system";
        }
    }
}

/// <summary>
/// A case that makes a path read-only: file modes do it for a plain user; root ignores them and
/// needs a read-only bind mount, so root without the right to mount skips it, with the reason.
/// </summary>
public sealed class ReadOnlyTheoryAttribute : TheoryAttribute
{
    public ReadOnlyTheoryAttribute()
    {
        if (SystemFaults.IsRoot && !SystemFaults.CanStageSystemFaults)
        {
            Skip = "root ignores file modes, and this machine does not let root mount a read-only bind";
        }
    }
}
