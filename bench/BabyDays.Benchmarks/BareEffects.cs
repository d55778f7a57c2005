/*
 * Turns a scene's active lines, trails and particles into lists of textured, coloured quads in
 * world space, then replays those lists on each draw. All the recording happens in the
 * constructor, with one batch for each strip, dotted line or particle system, and the batch order
 * is the drawing order. The quads face the camera as it stood then, so a later change to the scene
 * or camera does not show; build a new instance for that. Batches hold bare texture ids, so
 * drawing must stop once the object is disposed.
 */
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Raylib;
using BabyDays.Platform.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace BabyDays.Benchmarks;

/// <summary>
/// The lines, trails and particles of a scene as a hand-written loop would draw them: every quad's
/// corners, texture and blend worked out once through the main camera, in the engine's order
/// (lines, trails, then each particle system, its alpha-blended particles farthest first).
/// </summary>
internal sealed class BareEffects : IDisposable
{
    private readonly ParticleTextures _textures = new();
    private readonly List<QuadBatch> _batches = [];
    /// <summary>
    /// The camera's position and axes, copied before any recording because the Record methods and
    /// AddBillboard read them.
    /// </summary>
    private readonly Vector3 _eye;
    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly Vector3 _forward;

    public BareEffects(Scene scene, Camera camera)
    {
        _eye = camera.Transform.Position;
        _right = camera.Transform.Right;
        _up = camera.Transform.Up;
        _forward = camera.Transform.Forward;
        EffectsWorld effects = scene.Effects;
        foreach (LineRenderer line in effects.Lines.Where(line => line.IsActiveAndEnabled && line.PositionCount >= 2))
        {
            // The buffer has one slot more than the position count; GetWorldPoints returns how
            // many it filled, and only that part is used.
            var points = new RibbonPoint[line.PositionCount + 1];
            ReadOnlySpan<RibbonPoint> path = points.AsSpan(0, line.GetWorldPoints(points));
            if (line.Style == LineStyle.Dotted)
            {
                RecordDots(path, line.DotSpacing);
            }
            else
            {
                RecordStrip(path);
            }
        }
        foreach (TrailRenderer trail in effects.Trails.Where(trail => trail.IsActiveAndEnabled))
        {
            var points = new RibbonPoint[trail.PositionCount + 1];
            RecordStrip(points.AsSpan(0, trail.GetWorldPoints(points)));
        }
        foreach (ParticleSystem system in effects.ParticleSystems.Where(system => system.IsActiveAndEnabled && system.ParticleCount > 0))
        {
            RecordParticles(system);
        }
    }

    /// <summary>
    /// Each recording step adds corners in fours, so this division leaves no remainder.
    /// </summary>
    public int QuadCount => _batches.Sum(batch => batch.Vertices.Length / 4);

    /// <summary>Inside the main camera's matrices, with depth testing on.</summary>
    public void Draw()
    {
        if (_batches.Count == 0)
        {
            return;
        }
        // With depth writes off, overlapping see-through quads do not cut each other out, while
        // the depth test still hides them behind solid meshes. Culling is off because a quad may
        // show either side.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (QuadBatch batch in _batches)
        {
            EffectsPass.UseBlend(batch.Blend);
            Rlgl.SetTexture(batch.Texture);
            Rlgl.Begin(DrawMode.Quads);
            foreach (EffectVertex vertex in batch.Vertices)
            {
                // Colour and texture coordinate come before the position, since Vertex3f stores
                // the vertex with whatever values are current.
                Rlgl.Color4ub(vertex.Color.R, vertex.Color.G, vertex.Color.B, vertex.Color.A);
                Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
                Rlgl.Vertex3f(vertex.Position.X, vertex.Position.Y, vertex.Position.Z);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        // rlgl queues vertices, so they must be flushed before the state below is restored;
        // otherwise the last quads would be drawn with the wrong blend, culling and depth writes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => _textures.Dispose();

    /// <summary>
    /// Joins neighbouring points with one quad each, so 5 points give 4 quads and 16 vertices.
    /// Fewer than two points record nothing.
    /// </summary>
    private void RecordStrip(ReadOnlySpan<RibbonPoint> points)
    {
        if (points.Length < 2)
        {
            return;
        }
        var left = new Vector3[points.Length];
        var right = new Vector3[points.Length];
        // Fills one left and one right edge point for each path point, turned towards the eye.
        Ribbon.Edges(points, _eye, loop: false, left, right);
        var vertices = new List<EffectVertex>();
        for (int i = 0; i < points.Length - 1; i++)
        {
            RlColor here = RaylibColors.ToNative(points[i].Color);
            RlColor next = RaylibColors.ToNative(points[i + 1].Color);
            // Texture u runs across the width while v stays at the middle row. Each quad reuses
            // the next point's edge, so the strip has no gaps and its colour blends from point to
            // point.
            vertices.Add(new(left[i], new Vector2(0f, 0.5f), here));
            vertices.Add(new(right[i], new Vector2(1f, 0.5f), here));
            vertices.Add(new(right[i + 1], new Vector2(1f, 0.5f), next));
            vertices.Add(new(left[i + 1], new Vector2(0f, 0.5f), next));
        }
        _batches.Add(new QuadBatch(ParticleBlend.Alpha, _textures.IdOf(ParticleTexture.Square), [.. vertices]));
    }

    private void RecordDots(ReadOnlySpan<RibbonPoint> points, float spacing)
    {
        // Sized from the path's length and the spacing; only the count that Dots reports as
        // written is drawn.
        var dots = new RibbonPoint[Ribbon.DotCount(Ribbon.Length(points), spacing)];
        int count = Ribbon.Dots(points, spacing, dots);
        var vertices = new List<EffectVertex>();
        foreach (RibbonPoint dot in dots.AsSpan(0, count))
        {
            AddBillboard(vertices, dot.Position, new Vector2(dot.Width), 0f, dot.Color);
        }
        _batches.Add(new QuadBatch(ParticleBlend.Alpha, _textures.IdOf(ParticleTexture.Disc), [.. vertices]));
    }

    private void RecordParticles(ParticleSystem system)
    {
        IEnumerable<Particle> particles = system.Particles.ToArray();
        // Alpha blending depends on drawing order, so only this mode is sorted; others keep the
        // system's order. Depth is measured along the camera's forward axis, not as straight
        // distance to the eye.
        if (system.Blend == ParticleBlend.Alpha)
        {
            // Farthest first, the engine's order; a stable sort keeps ties as they stand.
            particles = particles.OrderByDescending(particle => Vector3.Dot(system.ToWorld(particle.Position) - _eye, _forward));
        }
        var vertices = new List<EffectVertex>();
        foreach (Particle particle in particles)
        {
            // The system's axes stretch each particle's size: axes (1, 0.5) with size 2 give a
            // quad size of (2, 1).
            AddBillboard(vertices, system.ToWorld(particle.Position), system.SizeAxes * particle.Size, particle.Rotation, particle.Color);
        }
        _batches.Add(new QuadBatch(system.Blend, _textures.IdOf(system.Texture), [.. vertices]));
    }

    /// <summary>
    /// Adds four corners anticlockwise from the top left, with v = 0 along the top edge. With the
    /// centre at zero, across (1, 0, 0) and upward (0, 2, 0), they are (-1, 2), (-1, -2), (1, -2)
    /// and (1, 2).
    /// </summary>
    private void AddBillboard(List<EffectVertex> vertices, Vector3 centre, Vector2 size, float degrees, Platform.Color color)
    {
        (Vector3 across, Vector3 upward) = EffectsPass.BillboardAxes(_right, _up, size, degrees);
        RlColor native = RaylibColors.ToNative(color);
        vertices.Add(new(centre - across + upward, new Vector2(0f, 0f), native));
        vertices.Add(new(centre - across - upward, new Vector2(0f, 1f), native));
        vertices.Add(new(centre + across - upward, new Vector2(1f, 1f), native));
        vertices.Add(new(centre + across + upward, new Vector2(1f, 0f), native));
    }

    private readonly record struct EffectVertex(Vector3 Position, Vector2 Uv, RlColor Color);

    /// <summary>
    /// Vertices come in groups of four, one quad each, already in the order they are to be drawn.
    /// </summary>
    private sealed record QuadBatch(ParticleBlend Blend, uint Texture, EffectVertex[] Vertices);
}
