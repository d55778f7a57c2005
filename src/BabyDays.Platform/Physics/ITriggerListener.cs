namespace BabyDays.Platform.Physics;

/// <summary>
/// Implemented by components that want to hear about trigger overlaps of the colliders on their object
/// (or on the colliders of their rigid body). Implement only the calls you need.
/// </summary>
public interface ITriggerListener
{
    /// <summary>The first physics step of an overlap.</summary>
    void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Every later physics step while the overlap lasts.</summary>
    void OnTriggerStay(Collider other)
    {
    }

    /// <summary>
    /// The overlap ended, or one of the two colliders was disabled, deactivated or destroyed; in that case
    /// the exit comes with the next physics step, and behaviours on a deactivated object do not hear it.
    /// </summary>
    void OnTriggerExit(Collider other)
    {
    }
}
