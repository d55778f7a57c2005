namespace BabyDays.Platform.Tweening;

/// <summary>The frame phase a tween advances in.</summary>
public enum UpdateKind
{
    /// <summary>Each frame, after the behaviours' Update.</summary>
    Normal,

    /// <summary>After each frame, after the behaviours' LateUpdate.</summary>
    Late,

    /// <summary>Each physics step, after the behaviours' FixedUpdate.</summary>
    Fixed,
}
