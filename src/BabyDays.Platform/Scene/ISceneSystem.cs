namespace BabyDays.Platform;

/// <summary>
/// An engine service that runs each frame after the behaviours of the same phase
/// (tweening, physics, effects). Registered once with <see cref="Scene.AddSystem"/>; a phase it
/// has nothing to do in is left out.
/// </summary>
public interface ISceneSystem
{
    void FixedStep(GameTime time)
    {
    }

    void Update(GameTime time)
    {
    }

    void LateUpdate(GameTime time)
    {
    }
}
