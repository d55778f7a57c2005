/*
 * Selects which listener callback TriggerTracker makes for a pair of colliders.
 */
namespace BabyDays.Platform.Physics;

internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
