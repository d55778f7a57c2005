using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Host;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;
using BabyDays.Render.Tests.Support;

namespace BabyDays.Render.Tests.Frames;

[Collection(RenderCollection.Name)]
public class GallerySceneFrameTests(RenderThread render)
{
    /// <summary>
    /// Where each feature is seen (a named object: a line by its middle point), the colour it shows
    /// there, how close a pixel must come, the half-size of the box searched and the share of the
    /// box that must show it. Lit and blended colours are written out as seen.
    /// </summary>
    public static TheoryData<string, Color, float, int, float> Features => new()
    {
        { "Baby Face", Color.FromHex("#FFD9CB"), 0.08f, 20, 0.5f },
        { "Rug", Color.FromHex("#FFD9BF"), 0.08f, 8, 0.5f },            // the lamp's pool; unlit, the rug is a dull grey-brown
        { "Star Burst", EffectsScene.StarColor, 0.15f, 90, 0.02f },
        { "Trail Ball", EffectsScene.TrailColor, 0.15f, 60, 0.04f },
        { "Throw Arc", Color.FromHex("#9FC1FA"), 0.1f, 30, 0.02f },     // dots, fading along the arc
        { "Bar", WidgetsScene.MintColor, 0.05f, 5, 0.9f },              // on the world-space label
        { "Arc", WidgetsScene.AccentColor, 0.05f, 40, 0.15f },
        { "Star", WidgetsScene.SunColor, 0.03f, 5, 0.9f },
        { "Slider", WidgetsScene.LilacColor, 0.03f, 10, 0.9f },
        { "Half Group", Color.LerpUnclamped(Color.White, WidgetsScene.LilacColor, 0.5f), 0.04f, 40, 0.5f },
        { "Heart", Color.FromHex("#FFA8C2"), 0.04f, 10, 0.9f },         // the sprite's pixels
        { "Text Card", Color.White, 0.05f, 60, 0.02f },                 // the glyphs, on sky blue
    };

    /// <summary>Half a second in: the burst is spread out and the trail has length.</summary>
    [Theory]
    [MemberData(nameof(Features))]
    public void EachFeatureShowsItsColourWhereItIs(string name, Color expected, float tolerance, int halfSize, float share)
    {
        var runner = new SceneRunner(screenWidth: RenderThread.WindowWidth, screenHeight: RenderThread.WindowHeight);
        runner.Scene.Load(GalleryScene.Build);
        runner.Step(30);

        Pixels frame = render.Run(() => Offscreen.Render(render.Drawer, runner.Scene));

        Vector2 at = ScreenOf(runner.Scene, name);
        Vector2 min = Vector2.Max(at - new Vector2(halfSize), Vector2.Zero);
        Vector2 max = Vector2.Min(at + new Vector2(halfSize), new Vector2(frame.Width, frame.Height));
        float shown = frame.Count(min, max, expected, tolerance) / ((max.X - min.X) * (max.Y - min.Y));
        Assert.True(shown >= share, $"{name}: {shown:P0} of the pixels around {at} show {expected}; the middle shows {frame.At(at)}");
    }

    private static Vector2 ScreenOf(Scene scene, string name)
    {
        SceneObject found = scene.Find(name) ?? throw new Xunit.Sdk.XunitException($"the gallery has no '{name}'");
        Vector3 world = found.GetComponent<LineRenderer>() is { } line ? line.GetPosition(line.PositionCount / 2) : found.Transform.Position;
        if (found.GetComponentInParent<Canvas>() is { RenderMode: CanvasRenderMode.ScreenSpace } canvas)
        {
            Vector3 local = canvas.Transform.InverseTransformPoint(world);
            return canvas.CanvasToScreenPoint(new Vector2(local.X, local.Y));
        }
        Vector3 screen = Camera.FindMain(scene)!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
