using System.Numerics;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;

namespace BabyDays.Platform.Painting;

/// <summary>
/// Paints where its tip touches a <see cref="PaintableSurface"/>: once a frame, after the objects
/// have moved, it looks along its own down axis for a surface within <see cref="Reach"/> of its
/// position and dabs the canvas there, joining the dabs since the last frame into a stroke. Lifted
/// out of reach, or switched off, it ends the stroke.
/// </summary>
public sealed class PaintBrush : Behaviour
{
    private PaintableSurface? _strokeSurface;
    private Vector2 _strokeEnd;

    public Color32 Color { get; set; } = new(0, 0, 0);

    /// <summary>Radius of a dab, in texels of the canvas painted.</summary>
    public float Radius { get; set; } = 12f;

    /// <summary>How far from a surface, either side, the tip still paints, in world units.</summary>
    public float Reach { get; set; } = 0.01f;

    /// <summary>Largest gap between dabs along a stroke, as a share of the radius.</summary>
    public float Spacing { get; set; } = 0.3f;

    /// <summary>The layers of the surfaces this brush paints.</summary>
    public int LayerMask { get; set; } = Physics.LayerMask.DefaultRaycastLayers;

    /// <summary>The surface under the tip since the last paint, if the tip is on one.</summary>
    public PaintableSurface? TouchedSurface => _strokeSurface;

    /// <summary>Paints at the tip now; the brush does this itself once a frame.</summary>
    public void Paint()
    {
        Vector3 down = -Transform.Up;
        var ray = new Ray(Transform.Position - down * Reach, down);
        if (!TryTouch(ray, out PaintableSurface? surface, out Vector2 uv))
        {
            _strokeSurface = null;
            return;
        }
        if (surface == _strokeSurface)
        {
            surface.Canvas.StampLine(_strokeEnd, uv, Color, Radius, Spacing);
        }
        else
        {
            surface.Canvas.Stamp(uv, Color, Radius);
        }
        _strokeSurface = surface;
        _strokeEnd = uv;
    }

    protected internal override void LateUpdate() => Paint();

    protected internal override void OnDisable() => _strokeSurface = null;

    private bool TryTouch(Ray ray, out PaintableSurface surface, out Vector2 uv)
    {
        surface = null!;
        uv = default;
        float length = 2f * Reach;
        return Scene.Physics.Raycast(ray, out RaycastHit hit, length, LayerMask)
            && hit.Collider.SceneObject.TryGetComponent(out surface)
            && surface.TryGetTextureCoordinate(ray, length, out uv);
    }
}
