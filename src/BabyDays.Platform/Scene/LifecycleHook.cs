/*
 * Names the hook that Scene.Dispatch calls and HookFailed reports.
 */
namespace BabyDays.Platform;

public enum LifecycleHook
{
    Awake,
    OnEnable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
}
