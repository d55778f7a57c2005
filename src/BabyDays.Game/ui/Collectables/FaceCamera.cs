using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.UI;

/// <summary>Keeps its object turned as the main camera is, so a world-space label always reads straight.</summary>
public class FaceCamera : Behaviour
{
    protected override void OnEnable() => face();

    protected override void FixedUpdate() => face();

    private void face()
    {
        Camera? camera = Camera.FindMain(Scene);
        if (camera is not null)
        {
            Transform.Rotation = camera.Transform.Rotation;
        }
    }
}
