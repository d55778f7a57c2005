using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.UI;

namespace BabyDays.Game.Frame;

/// <summary>Where on the screen a scene object is, so a scripted finger can touch it.</summary>
public static class ScreenPoints
{
    public static Vector2 CentreOf(SceneObject i_Target)
    {
        if (i_Target.Transform is RectTransform rect && i_Target.GetComponentInParent<Canvas>() is Canvas canvas)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            // Screen canvases sit at the world origin, so their world units are canvas units.
            var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
            return canvas.CanvasToScreenPoint(centre);
        }
        throw new InvalidOperationException($"'{i_Target.Name}' is not on a canvas; touching 3D objects needs a camera");
    }
}
