namespace BabyDays.Game.Minigames;

/// <summary>The stroller walk's tunables; every value is authored in the configuration file.</summary>
public class WalkGameVariables
{
    /// <summary>Forward speed at a mood of zero, units per second; the mood adds a fiftieth of itself.</summary>
    public float MovementSpeed;

    /// <summary>How fast the stroller follows a sideways drag: per second, of the drag's scaled pixels as world units.</summary>
    public float HorizontalSpeed;

    /// <summary>How fast the stroller turns towards its steer and straightens again, per second.</summary>
    public float RotationLerpSpeed;

    /// <summary>Degrees the stroller turns into a steer per unit of sideways drag in the step.</summary>
    public float RotationAmplifier;

    /// <summary>The mood meter's top; the baby's pose changes every third of it.</summary>
    public float EffectLimit;
}
