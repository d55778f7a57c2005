namespace BabyDays.Platform.Rendering.Animation;

public enum AnimatorParameterKind
{
    /// <summary>Stays as set.</summary>
    Bool,

    /// <summary>Set until a transition that tests it fires, which clears it.</summary>
    Trigger,
}
