/*
 * Fills a scene with one example of each visual effect, plus a camera, a backdrop, looping music
 * and a title. Build is the entry point: it sets the ambient light and then calls one helper per
 * item, passing the positions that spread the effects across the view. The helpers share only the
 * scene and the static colours, and none looks up what another has added. Particle effects get a
 * bare emitter from AddParticles and then set it up themselves. Once Build returns, the only code
 * here that still runs is FigureEight.Update, which moves the trail ball every frame.
 */
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Audio;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays;

/// <summary>
/// A look at the effects: a star burst, confetti, bubbles, a ball with a trail, the dotted arc of a
/// throw, and the music loop playing.
/// </summary>
public static class EffectsScene
{
    public static readonly Color SkyColor = Color.FromHex("#FFF3F7");
    public static readonly Color StarColor = Color.FromHex("#FFD34D");
    public static readonly Color TrailColor = Color.FromHex("#FF7FAA");
    public static readonly Color ArcColor = Color.FromHex("#6FA8FF");

    /// <summary>
    /// AddConfetti makes one emitter for each entry, so a sixth colour would also add another 18
    /// pieces to the 90 thrown now.
    /// </summary>
    private static readonly Color[] ConfettiColors =
    [
        Color.FromHex("#FF6F9C"), Color.FromHex("#5CC8FF"), Color.FromHex("#7EDB8E"), Color.FromHex("#FFC93C"), Color.FromHex("#B48CFF"),
    ];

    public static void Build(Scene scene)
    {
        scene.RenderSettings.AmbientColor = new Color(0.75f, 0.72f, 0.75f);
        AddCamera(scene);
        AddBackdrop(scene);
        AddStarBurst(scene, new Vector3(-0.5f, 3.2f, 0f));
        AddConfetti(scene, new Vector3(0.75f, 2.0f, 0f));
        AddBubbles(scene, new Vector3(1.0f, -0.6f, 0.3f));
        AddTrailBall(scene, new Vector3(0f, 1.0f, 0.4f));
        AddThrowArc(scene, new Vector3(-1.2f, -0.6f, 0.6f), new Vector3(0.9f, -0.2f, 0.2f), 1.7f);
        AddMusic(scene);
        AddTitle(scene);
    }

    private static void AddCamera(Scene scene)
    {
        Camera camera = scene.CreateObject("Effects Camera").AddComponent<Camera>();
        camera.BackgroundColor = SkyColor;
        camera.FieldOfView = 50f;
        camera.Transform.Position = new Vector3(0f, 1.9f, 6.2f);
        camera.Transform.LookAt(new Vector3(0f, 1.7f, 0f));
        Light light = scene.CreateObject("Soft Light").AddComponent<Light>();
        light.Intensity = 0.35f;
        // No position is set, so from the origin this target acts as a direction: down, a little
        // to the left and away from the camera.
        light.Transform.LookAt(new Vector3(-0.5f, -1f, -0.8f));
    }

    private static void AddBackdrop(Scene scene)
    {
        DemoMeshes.Add(scene, "Floor", Mesh.Plane, new Material(Color.FromHex("#F6E3CF"), "Floor"), new Vector3(0f, -1.2f, 0f), new Vector3(1f));
        DemoMeshes.Add(scene, "Wall", Mesh.Box, new Material(Color.FromHex("#FDE7EF"), "Wall"), new Vector3(0f, 2f, -2f), new Vector3(8f, 7f, 0.1f));
    }

    /// <summary>Gold stars flung out in every direction, every second and a half.</summary>
    internal static ParticleSystem AddStarBurst(Scene scene, Vector3 position)
    {
        ParticleSystem stars = AddParticles(scene, "Star Burst", position);
        // The longest star life, 1.3 seconds, is shorter than this cycle, so one burst is gone
        // before the next begins.
        stars.Duration = 1.5f;
        stars.Emission.SetBurst(36);
        stars.Shape.Kind = ParticleShapeKind.Point;
        stars.StartSpeed = new FloatRange(1.2f, 2.6f);
        stars.StartLifetime = new FloatRange(0.9f, 1.3f);
        stars.StartSize = new FloatRange(0.22f, 0.4f);
        stars.StartColor = new ColorRange(StarColor, Color.FromHex("#FFF1A8"));
        stars.StartRotation = new FloatRange(-30f, 30f);
        stars.RotationSpeed = new FloatRange(-120f, 120f);
        stars.Drag = 1.8f;
        stars.GravityModifier = 0.15f;
        stars.Texture = ParticleTexture.Star;
        // The keys are white throughout and only their alpha changes, which leaves the hue to
        // StartColor. Key times are fractions of a life: a star living 1.3 seconds starts to fade
        // at about 0.9.
        stars.ColorOverLifetime = new Gradient(new GradientKey(0f, Color.White), new GradientKey(0.7f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f)));
        stars.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.4f);
        return stars;
    }

    /// <summary>One emitter per colour under a parent, all started together by playing the parent with its children.</summary>
    private static void AddConfetti(Scene scene, Vector3 position)
    {
        SceneObject parent = scene.CreateObject("Confetti");
        parent.Transform.Position = position;
        for (int i = 0; i < ConfettiColors.Length; i++)
        {
            // Vector3.Zero is local to the parent, so all the colours burst from the same point
            // and moving the parent moves them together.
            ParticleSystem confetti = AddParticles(scene, $"Confetti {i}", Vector3.Zero, parent.Transform);
            // The emitters differ only in seed and colour. Seeds 11 to 15 give each its own random
            // sequence; with a shared one, pieces of different colours would fly the same paths on
            // top of each other.
            confetti.RandomSeed = (uint)(11 + i);
            confetti.Duration = 2.5f;
            confetti.Emission.SetBurst(18);
            confetti.Shape.Kind = ParticleShapeKind.Cone;
            confetti.Shape.Angle = 35f;
            confetti.Shape.Radius = 0.15f;
            confetti.StartSpeed = new FloatRange(3.5f, 5.5f);
            confetti.StartLifetime = new FloatRange(2f, 2.4f);
            confetti.StartSize = new FloatRange(0.1f, 0.16f);
            // Squashes the square texture into a strip: a piece of size 0.1 is 0.1 by 0.055.
            confetti.SizeAxes = new Vector2(1f, 0.55f);
            confetti.StartColor = ConfettiColors[i];
            confetti.StartRotation = new FloatRange(0f, 360f);
            confetti.RotationSpeed = new FloatRange(-400f, 400f);
            confetti.GravityModifier = 0.35f;
            confetti.Drag = 1.4f;
            confetti.Texture = ParticleTexture.Square;
            // In world space, pieces already in the air keep their own paths if the emitter is
            // moved.
            confetti.SimulationSpace = SimulationSpace.World;
            confetti.ColorOverLifetime = new Gradient(new GradientKey(0f, Color.White), new GradientKey(0.8f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f)));
        }
    }

    /// <summary>A steady stream of bubbles drifting up.</summary>
    private static void AddBubbles(Scene scene, Vector3 position)
    {
        ParticleSystem bubbles = AddParticles(scene, "Bubbles", position);
        // Three a second, each living four seconds, settles at about twelve bubbles. The two
        // seconds simulated below supply about six of them, and must come after these settings
        // because those bubbles are made from them.
        bubbles.Emission.RateOverTime = 3f;
        bubbles.Shape.Kind = ParticleShapeKind.Box;
        bubbles.Shape.BoxSize = new Vector3(0.8f, 0.1f, 0.3f);
        bubbles.StartSpeed = new FloatRange(0.4f, 0.7f);
        bubbles.StartLifetime = 4f;
        bubbles.StartSize = new FloatRange(0.18f, 0.32f);
        bubbles.StartColor = Color.FromHex("#A7DCFF");
        bubbles.Texture = ParticleTexture.Bubble;
        // Over a four-second life a bubble fades in during the first 0.4 seconds and fades out
        // from 3.4, so it neither pops into view nor vanishes abruptly.
        bubbles.ColorOverLifetime = new Gradient(new GradientKey(0f, Color.White.WithAlpha(0f)), new GradientKey(0.1f, Color.White), new GradientKey(0.85f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f)));
        // Start with a few already up, so the first frames are not empty.
        bubbles.Simulate(2f);
        bubbles.Play();
    }

    /// <summary>A pink ball running a figure of eight round <paramref name="centre"/>, trailing a fading ribbon.</summary>
    internal static void AddTrailBall(Scene scene, Vector3 centre)
    {
        SceneObject ball = DemoMeshes.Add(scene, "Trail Ball", Mesh.Sphere, new Material(Color.FromHex("#FF9FC0"), "Trail Ball"), centre, new Vector3(0.28f));
        FigureEight path = ball.AddComponent<FigureEight>();
        // Needed although the ball was already placed there: FigureEight overwrites the position
        // every frame, and with Centre left at its default the ball would circle the origin.
        path.Centre = centre;
        TrailRenderer trail = ball.AddComponent<TrailRenderer>();
        // One lap takes about 3.9 seconds, so the ribbon covers a little under a quarter of the
        // path and does not close on itself.
        trail.Time = 0.9f;
        trail.StartWidth = 0.22f;
        trail.EndWidth = 0.02f;
        trail.StartColor = TrailColor;
        // The same pink at zero alpha, so the tail fades without shifting in colour.
        trail.EndColor = TrailColor.WithAlpha(0f);
    }

    /// <summary>The dotted flight of a throw: a parabola from <paramref name="from"/> to <paramref name="to"/>.</summary>
    internal static void AddThrowArc(Scene scene, Vector3 from, Vector3 to, float height)
    {
        LineRenderer arc = scene.CreateObject("Throw Arc").AddComponent<LineRenderer>();
        Span<Vector3> points = stackalloc Vector3[24];
        for (int i = 0; i < points.Length; i++)
        {
            // Dividing by the 23 gaps rather than the 24 points makes t reach exactly 1, so the
            // last point lands on the target.
            float t = i / (points.Length - 1f);
            // The added term is zero at both ends and equals height at t = 0.5, so height is
            // measured above the straight line between the ends, not above the start. For the arc
            // in Build the midpoint of that line is at y = -0.4, and the curve peaks near 1.3.
            points[i] = Vector3.Lerp(from, to, t) + Vector3.UnitY * (4f * height * t * (1f - t));
        }
        arc.SetPositions(points);
        arc.Style = LineStyle.Dotted;
        arc.DotSpacing = 0.24f;
        arc.StartWidth = 0.12f;
        arc.EndWidth = 0.07f;
        arc.StartColor = ArcColor;
        arc.EndColor = ArcColor.WithAlpha(0.35f);
    }

    private static void AddMusic(Scene scene)
    {
        AudioSource music = scene.CreateObject("Music").AddComponent<AudioSource>();
        music.Clip = GameClips.MusicLoop;
        music.Loop = true;
        music.Volume = 0.6f;
        // Nothing here calls Play, so the music starts through this flag alone.
        music.PlayOnAwake = true;
    }

    private static void AddTitle(Scene scene)
    {
        Canvas canvas = scene.CreateUIObject("Canvas").AddComponent<Canvas>();
        Text title = DemoUi.AddText(canvas.SceneObject, "Title", "Sparkles", 110f, Color.FromHex("#B8577C"));
        // This AddText overload leaves the text on its default rectangle, so it has to be placed
        // here.
        title.RectTransform.PlaceAt(new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(1000f, 160f));
    }

    private static ParticleSystem AddParticles(Scene scene, string name, Vector3 position, Transform? parent = null)
    {
        SceneObject emitter = scene.CreateObject(name, parent);
        // Local, so the position is relative to the parent when there is one and a world position
        // otherwise.
        emitter.Transform.LocalPosition = position;
        return emitter.AddComponent<ParticleSystem>();
    }

    /// <summary>Moves its object round a figure of eight, so its trail has somewhere to go.</summary>
    private sealed class FigureEight : Behaviour
    {
        public Vector3 Centre { get; set; }

        protected override void Update()
        {
            // Worked out from the scene's clock rather than added up per frame, so the frame rate
            // does not change the path. The factor 1.6 sets the pace: a lap takes 2π / 1.6
            // seconds.
            float t = (float)Scene.Time.Time * 1.6f;
            // Height swings twice for each sideways swing, which makes the path cross itself at
            // the centre. At t = π/4 the offset is about (0.78, 0.45); at t = π/2 it is (1.1, 0),
            // the far right.
            Transform.Position = Centre + new Vector3(1.1f * MathF.Sin(t), 0.45f * MathF.Sin(2f * t), 0f);
        }
    }
}
