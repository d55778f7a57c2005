using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Host;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Minigames;

/// <summary>The bot's finger: a scripted pointer, with the screen points of the objects it aims at.</summary>
public sealed class AutoplayPointer(Scene i_Scene, ScriptedInput i_Input)
{
    public Scene Scene { get; } = i_Scene;

    public bool IsDown => i_Input.PointerDown;

    public Vector2 Position => i_Input.PointerPosition;

    public void Press(Vector2 i_ScreenPoint) => i_Input.Press(i_ScreenPoint);

    public void MoveTo(Vector2 i_ScreenPoint) => i_Input.MoveTo(i_ScreenPoint);

    public void Release() => i_Input.Release();

    /// <summary>The centre of a UI object on a screen canvas.</summary>
    public Vector2 ScreenPointOf(SceneObject i_UiObject) => ScreenPoints.CentreOf(i_UiObject);

    /// <summary>Where a world point shows through the main camera.</summary>
    public Vector2 ScreenPointOfWorld(Vector3 i_WorldPoint)
    {
        Camera camera = Camera.FindMain(Scene) ?? throw new InvalidOperationException("the scene has no main camera");
        Vector3 screen = camera.WorldToScreenPoint(i_WorldPoint);
        return new Vector2(screen.X, screen.Y);
    }
}
