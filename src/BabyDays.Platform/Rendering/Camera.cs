using System.Numerics;
using BabyDays.Platform.Input;
using BabyDays.Platform.Physics;

namespace BabyDays.Platform.Rendering;

/// <summary>
/// A perspective camera looking along its transform's forward (-Z). Its picture keeps
/// <see cref="AspectRatio"/> and is letterboxed into the screen, or fills its <see cref="TargetTexture"/>.
/// Screen points are pixels with the origin at the bottom-left and +Y up. The main camera is the
/// one the physics pointer casts its rays through.
/// </summary>
public sealed class Camera : Behaviour, IPointerRayProvider
{
    /// <summary>Portrait phone shape, the same as the canvas reference resolution.</summary>
    public const float PhoneAspectRatio = 1080f / 1920f;

    private bool _isMain = true;
    private RenderTexture? _targetTexture;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 100f;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Candidate for drawing the scene: the first enabled main camera in the hierarchy renders.</summary>
    public bool IsMain
    {
        get => _isMain;
        set
        {
            _isMain = value;
            FollowMainWithPointer();
        }
    }

    /// <summary>Width over height of the picture; 0 or less fills the whole screen.</summary>
    public float AspectRatio { get; set; } = PhoneAspectRatio;

    /// <summary>Draws into this texture instead of the screen; such a camera is never the main one.</summary>
    public RenderTexture? TargetTexture
    {
        get => _targetTexture;
        set
        {
            _targetTexture = value;
            FollowMainWithPointer();
        }
    }

    /// <summary>World to camera space, ignoring the transform's scale.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out Matrix4x4 view)
            ? view
            : Matrix4x4.Identity;

    /// <summary>Where the picture lands in pixels: the letterboxed part of the scene's screen, or the whole target texture.</summary>
    public ScreenFit Viewport => _targetTexture is { } target
        ? new ScreenFit(1f, Vector2.Zero, new Vector2(target.Width, target.Height))
        : GetViewport(Scene.Screen);

    /// <summary>The part of the screen this camera draws into.</summary>
    public ScreenFit GetViewport(ScreenInfo screen) =>
        ScreenFit.Fit(AspectRatio > 0f ? new Vector2(AspectRatio, 1f) : Vector2.Zero, new Vector2(screen.Width, screen.Height));

    /// <summary>The ray from the near plane through a screen point, in world space.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        Vector3 direction = Vector3.Transform(ViewDirection(screenPoint), Transform.Rotation);
        return new Ray(Transform.Position + direction * NearClip, direction);
    }

    /// <summary>
    /// A world point in screen pixels; Z is its depth in world units in front of the camera
    /// (negative behind it, where X and Y mean nothing).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        Vector3 view = Vector3.Transform(worldPoint, ViewMatrix);
        float depth = -view.Z;
        ScreenFit viewport = Viewport;
        Vector2 halfExtent = HalfExtentAtUnitDepth(viewport);
        var normalised = new Vector2(view.X, view.Y) / (halfExtent * depth);
        return new Vector3(viewport.Offset + (normalised + Vector2.One) * 0.5f * viewport.Size, depth);
    }

    /// <summary>The world point at screen pixel (X, Y) and depth Z in front of the camera: the inverse of <see cref="WorldToScreenPoint"/>.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) =>
        Transform.Position + Vector3.Transform(ViewDirection(new Vector2(screenPoint.X, screenPoint.Y)) * screenPoint.Z, Transform.Rotation);

    /// <summary>Rays for the physics pointer; a point in the letterbox bars gets none.</summary>
    public bool TryGetRay(Vector2 screenPoint, out Ray ray)
    {
        if (!Viewport.Contains(screenPoint))
        {
            ray = default;
            return false;
        }
        ray = ScreenPointToRay(screenPoint);
        return true;
    }

    /// <summary>The camera that draws the scene, in hierarchy order, or null.</summary>
    public static Camera? FindMain(Scene scene) => FindMain(scene, except: null);

    protected internal override void OnEnable() => FollowMainWithPointer();

    protected internal override void OnDisable() => FollowMainWithPointer();

    /// <summary>Points the physics pointer at whichever camera is main now, unless the game gave it rays of its own.</summary>
    private void FollowMainWithPointer()
    {
        ColliderPointerRouter router = Scene.Physics.PointerRouter;
        if (router.RayProvider is null or Camera)
        {
            // While this camera is being switched off or destroyed it still looks enabled.
            router.RayProvider = FindMain(Scene, IsActiveAndEnabled && EnableHookRan ? null : this);
        }
    }

    /// <summary>Camera-space direction through a screen point, one unit deep.</summary>
    private Vector3 ViewDirection(Vector2 screenPoint)
    {
        ScreenFit viewport = Viewport;
        Vector2 normalised = (screenPoint - viewport.Offset) / viewport.Size * 2f - Vector2.One;
        Vector2 extent = normalised * HalfExtentAtUnitDepth(viewport);
        return new Vector3(extent.X, extent.Y, -1f);
    }

    /// <summary>Half the picture's width and height one unit in front of the eye.</summary>
    private Vector2 HalfExtentAtUnitDepth(ScreenFit viewport)
    {
        float halfHeight = MathF.Tan(FieldOfView * MathF.PI / 360f);
        return new Vector2(halfHeight * viewport.Size.X / MathF.Max(viewport.Size.Y, 1e-6f), halfHeight);
    }

    private static Camera? FindMain(Scene scene, Camera? except)
    {
        IReadOnlyList<SceneObject> roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            Camera? found = FindMainUnder(roots[i].Transform, except);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static Camera? FindMainUnder(Transform node, Camera? except)
    {
        if (!node.SceneObject.ActiveInHierarchy)
        {
            return null;
        }
        if (node.SceneObject.TryGetComponent(out Camera camera) && camera != except && camera.Enabled && camera.IsMain && camera.TargetTexture is null)
        {
            return camera;
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            Camera? found = FindMainUnder(node.GetChild(i), except);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }
}
