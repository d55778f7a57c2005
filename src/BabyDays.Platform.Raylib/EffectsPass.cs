/*
 * Draws a scene's effects in a fixed order: lines, trails, then particle systems. Each draw takes
 * the camera's position and axes into fields, which the strip and billboard code then read. Strips
 * become quads between edge points, while dots and particles become billboards, and both send
 * their corners through one vertex helper. The scratch arrays are shared by successive items, so
 * their contents hold only until the next item is drawn.
 */
using System.Numerics;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Rendering;
using Raylib_cs;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// Draws lines, trails and particles through the camera after the meshes: depth-tested against them
/// but not writing depth, both faces, all as camera-facing quads. Alpha-blended particles are sorted
/// back to front within their system (systems themselves go in the order they were enabled);
/// additive ones need no order. Every buffer is kept and only grows, so steady frames allocate nothing.
/// </summary>
internal sealed class EffectsPass : IDisposable
{
    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly ParticleTextures _textures = new();
    private RibbonPoint[] _points = new RibbonPoint[64];
    /// <summary>
    /// Separate from the points buffer because the dots are written while the line's points are
    /// still being read.
    /// </summary>
    private RibbonPoint[] _dots = new RibbonPoint[64];
    private Vector3[] _leftEdge = new Vector3[64];
    private Vector3[] _rightEdge = new Vector3[64];
    private Vector3[] _positions = new Vector3[256];
    private float[] _depths = new float[256];
    private int[] _order = new int[256];
    private Vector3 _eye;
    private Vector3 _right;
    private Vector3 _up;
    private Vector3 _forward;

    private FrameStats _stats = new();

    public void Draw(Scene scene, Camera camera, PixelRect viewport, int targetWidth, int targetHeight)
    {
        EffectsWorld effects = scene.Effects;
        // Leaves before the camera view is opened, which would flush the batch and swap matrices
        // for nothing.
        if (effects.ParticleSystems.Count == 0 && effects.Lines.Count == 0 && effects.Trails.Count == 0)
        {
            return;
        }
        _stats = scene.Stats;
        using (new CameraView(camera, viewport, targetWidth, targetHeight))
        {
            Rlgl.DisableDepthMask();
            Rlgl.DisableBackfaceCulling();
            _eye = camera.Transform.Position;
            _right = camera.Transform.Right;
            _up = camera.Transform.Up;
            _forward = camera.Transform.Forward;
            DrawLines(effects.Lines);
            DrawTrails(effects.Trails);
            DrawParticles(effects.ParticleSystems);
        }
        // Restored only after the camera view has closed, because closing it flushes the quads
        // still batched. Turning depth writing back on earlier would let those last quads write
        // depth.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => _textures.Dispose();

    private void DrawLines(IReadOnlyList<LineRenderer> lines)
    {
        for (int i = 0; i < lines.Count; i++)
        {
            LineRenderer line = lines[i];
            if (!line.IsActiveAndEnabled || line.PositionCount < 2)
            {
                continue;
            }
            Grow(ref _points, line.PositionCount + 1);
            // The returned count, not the position count, bounds the span; the rest of the buffer
            // may hold points of an earlier line.
            int count = line.GetWorldPoints(_points);
            ReadOnlySpan<RibbonPoint> points = _points.AsSpan(0, count);
            if (line.Style == LineStyle.Dotted)
            {
                DrawDots(points, line.DotSpacing);
            }
            else
            {
                DrawStrip(points);
            }
        }
    }

    private void DrawTrails(IReadOnlyList<TrailRenderer> trails)
    {
        for (int i = 0; i < trails.Count; i++)
        {
            TrailRenderer trail = trails[i];
            if (!trail.IsActiveAndEnabled)
            {
                continue;
            }
            Grow(ref _points, trail.PositionCount + 1);
            int count = trail.GetWorldPoints(_points);
            DrawStrip(_points.AsSpan(0, count));
        }
    }

    /// <summary>A strip of quads between neighbouring points; the square picture's middle row gives it soft edges.</summary>
    private void DrawStrip(ReadOnlySpan<RibbonPoint> points)
    {
        if (points.Length < 2)
        {
            return;
        }
        Grow(ref _leftEdge, points.Length);
        Grow(ref _rightEdge, points.Length);
        Ribbon.Edges(points, _eye, loop: false, _leftEdge, _rightEdge);
        UseBlend(ParticleBlend.Alpha);
        Rlgl.SetTexture(_textures.IdOf(ParticleTexture.Square));
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < points.Length - 1; i++)
        {
            // The texture runs 0 to 1 across the strip and stays at 0.5 along it, so only the
            // edges fade. Each end carries its own point's colour, which blends along the quad.
            Vertex(_leftEdge[i], 0f, 0.5f, points[i].Color);
            Vertex(_rightEdge[i], 1f, 0.5f, points[i].Color);
            Vertex(_rightEdge[i + 1], 1f, 0.5f, points[i + 1].Color);
            Vertex(_leftEdge[i + 1], 0f, 0.5f, points[i + 1].Color);
        }
        Rlgl.End();
        // Two triangles per quad: 5 points make 4 quads and count as 8.
        _stats.AddDraw((points.Length - 1) * 2);
        Rlgl.SetTexture(0);
    }

    private void DrawDots(ReadOnlySpan<RibbonPoint> points, float spacing)
    {
        // Sized from the line's length and spacing first, since the dots are written straight into
        // this buffer.
        Grow(ref _dots, Ribbon.DotCount(Ribbon.Length(points), spacing));
        int count = Ribbon.Dots(points, spacing, _dots);
        UseBlend(ParticleBlend.Alpha);
        Rlgl.SetTexture(_textures.IdOf(ParticleTexture.Disc));
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < count; i++)
        {
            RibbonPoint dot = _dots[i];
            Billboard(dot.Position, new Vector2(dot.Width), 0f, dot.Color);
        }
        Rlgl.End();
        _stats.AddDraw(count * 2);
        Rlgl.SetTexture(0);
    }

    private void DrawParticles(IReadOnlyList<ParticleSystem> systems)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            ParticleSystem system = systems[i];
            if (system.IsActiveAndEnabled && system.ParticleCount > 0)
            {
                DrawParticles(system);
            }
        }
    }

    private void DrawParticles(ParticleSystem system)
    {
        ReadOnlySpan<Particle> particles = system.Particles;
        int count = particles.Length;
        Grow(ref _positions, count);
        Grow(ref _depths, count);
        Grow(ref _order, count);
        for (int i = 0; i < count; i++)
        {
            _positions[i] = system.ToWorld(particles[i].Position);
            // Sorting by negated depth puts the farthest first.
            _depths[i] = -Vector3.Dot(_positions[i] - _eye, _forward);
            _order[i] = i;
        }
        if (system.Blend == ParticleBlend.Alpha)
        {
            // Sorts the indexes along with their keys, leaving the positions where they were.
            // Distances 2, 5 and 3 become keys -2, -5 and -3, and the order becomes 1, 2, 0. The
            // range stops at the live count because the buffers may be longer and hold old values.
            // Particles at equal depth may come out in either order.
            Array.Sort(_depths, _order, 0, count);
        }
        UseBlend(system.Blend);
        Rlgl.SetTexture(_textures.IdOf(system.Texture));
        Rlgl.Begin(DrawMode.Quads);
        Vector2 axes = system.SizeAxes;
        for (int k = 0; k < count; k++)
        {
            // Positions and particles are both looked up through the order, which is still 0, 1, 2
            // and so on when the sort was skipped.
            int i = _order[k];
            Particle particle = particles[i];
            Billboard(_positions[i], axes * particle.Size, particle.Rotation, particle.Color);
        }
        Rlgl.End();
        _stats.AddDraw(count * 2);
        Rlgl.SetTexture(0);
    }

    private void Billboard(Vector3 centre, Vector2 size, float degrees, Color color)
    {
        (Vector3 across, Vector3 upward) = BillboardAxes(_right, _up, size, degrees);
        // Corners go top left, bottom left, bottom right, top right, as seen before any rotation.
        Vertex(centre - across + upward, 0f, 0f, color);
        Vertex(centre - across - upward, 0f, 1f, color);
        Vertex(centre + across - upward, 1f, 1f, color);
        Vertex(centre + across + upward, 1f, 0f, color);
    }

    /// <summary>
    /// Half the width and half the height of a quad facing the camera, turned by <paramref name="degrees"/>
    /// in the view plane; its corners, in drawing order, are centre − across ± upward, then centre + across ∓ upward.
    /// </summary>
    internal static (Vector3 Across, Vector3 Upward) BillboardAxes(Vector3 right, Vector3 up, Vector2 size, float degrees)
    {
        (float sin, float cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        // A 2 by 4 quad at 0 degrees gives right × 1 and up × 2. At 90 degrees it gives up × 1 and
        // minus right × 2, a quarter turn that keeps the size.
        return ((right * cos + up * sin) * (size.X * 0.5f), (up * cos - right * sin) * (size.Y * 0.5f));
    }

    private static void Vertex(Vector3 position, float u, float v, Color color)
    {
        Raylib_cs.Color native = RaylibColors.ToNative(color);
        // Colour and texture coordinate are current state that the vertex call picks up, so both
        // must be set before it.
        Rlgl.Color4ub(native.R, native.G, native.B, native.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    /// <summary>
    /// Ordinary or additive blending that leaves the target's alpha opaque, so screenshots of the frame
    /// stay solid where effects overlap the scene.
    /// </summary>
    internal static void UseBlend(ParticleBlend blend)
    {
        if (blend == ParticleBlend.Additive)
        {
            // The alpha factors are zero for the source and one for the target, so the target's
            // alpha is left as it was.
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOne, GlZero, GlOne, GlFuncAdd, GlFuncAdd);
        }
        else
        {
            // Alpha uses a source factor of one: 0.25 drawn over 1 gives 0.25 + 0.75 = 1. With the
            // colour factors it would fall to 0.8125.
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        }
        // The calls above only store the factors; choosing this mode applies them, so it has to
        // come last.
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    private static void Grow<T>(ref T[] buffer, int needed)
    {
        // Doubling keeps resizes rare: from 64, a need of 65 gives 128, while a need of 300 gives
        // exactly 300. A resize replaces the array, so take spans over a buffer only after growing
        // it.
        if (buffer.Length < needed)
        {
            Array.Resize(ref buffer, Math.Max(needed, buffer.Length * 2));
        }
    }
}
