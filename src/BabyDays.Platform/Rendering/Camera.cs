using System.Numerics;
using BabyDays.Platform.Input;

namespace BabyDays.Platform.Rendering;

/// <summary>
/// A perspective camera looking along its transform's forward (-Z). Its picture keeps
/// <see cref="AspectRatio"/> and is letterboxed into the screen.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Portrait phone shape, the same as the canvas reference resolution.</summary>
    public const float PhoneAspectRatio = 1080f / 1920f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 100f;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Candidate for drawing the scene: the first enabled main camera in the hierarchy renders.</summary>
    public bool IsMain { get; set; } = true;

    /// <summary>Width over height of the picture; 0 or less fills the whole screen.</summary>
    public float AspectRatio { get; set; } = PhoneAspectRatio;

    /// <summary>World to camera space, ignoring the transform's scale.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out Matrix4x4 view)
            ? view
            : Matrix4x4.Identity;

    /// <summary>
    /// Where a world point shows on the scene's screen, in pixels from the bottom-left, with its
    /// distance in front of the camera as Z (negative behind it, where X and Y mirror).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        Vector3 view = Vector3.Transform(worldPoint, ViewMatrix);
        float depth = -view.Z;
        ScreenFit viewport = GetViewport(Scene.Screen);
        float halfHeight = MathF.Tan(FieldOfView * MathF.PI / 360f) * depth;
        float halfWidth = halfHeight * viewport.Size.X / viewport.Size.Y;
        var normalized = new Vector2(view.X / halfWidth, view.Y / halfHeight);
        return new Vector3(viewport.Offset + (normalized + Vector2.One) * 0.5f * viewport.Size, depth);
    }

    /// <summary>The part of the screen this camera draws into.</summary>
    public ScreenFit GetViewport(ScreenInfo screen) =>
        ScreenFit.Fit(AspectRatio > 0f ? new Vector2(AspectRatio, 1f) : Vector2.Zero, new Vector2(screen.Width, screen.Height));

    /// <summary>The camera that draws the scene, in hierarchy order, or null.</summary>
    public static Camera? FindMain(Scene scene)
    {
        IReadOnlyList<SceneObject> roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            Camera? found = FindMainUnder(roots[i].Transform);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static Camera? FindMainUnder(Transform node)
    {
        if (!node.SceneObject.ActiveInHierarchy)
        {
            return null;
        }
        if (node.SceneObject.TryGetComponent(out Camera camera) && camera.Enabled && camera.IsMain)
        {
            return camera;
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            Camera? found = FindMainUnder(node.GetChild(i));
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }
}
