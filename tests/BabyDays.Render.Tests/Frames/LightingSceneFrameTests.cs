/*
 * Renders the lighting demo scene and checks its framing and fog, then checks that drawing stays
 * free of allocation while its inputs change. Build loads the scene and steps it once, and neither
 * test steps it again, so later changes come from the test code or the drawing itself. ScreenOf
 * finds a named object through the main camera.
 */
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Host;
using BabyDays.Platform.Rendering;
using BabyDays.Render.Tests.Support;
using Camera = BabyDays.Platform.Rendering.Camera;
using Color = BabyDays.Platform.Color;
using Texture2D = BabyDays.Platform.Rendering.Texture2D;

namespace BabyDays.Render.Tests.Frames;

[Collection(RenderCollection.Name)]
public class LightingSceneFrameTests(RenderThread render)
{
    private const int Width = 540;
    private const int Height = 960;

    [Fact]
    public void TheVirtualCameraCentresTheFaceAndTheFogSwallowsTheFarBlocks()
    {
        Scene scene = Build();

        Pixels frame = render.Run(() => Offscreen.Render(render.Drawer, scene));

        Color face = frame.At(Width / 2, Height / 2);
        // The face is lit, so its exact colour is not fixed; a bright red channel above green, and
        // green above blue, is enough to recognise skin.
        Assert.True(face.R > 0.85f && face.R > face.G && face.G > face.B, $"the middle of the picture shows {face}, not skin");
        Vector2 farBlock = ScreenOf(scene, "Farther Block");
        Assert.True(Pixels.Distance(LightingScene.FogColor, frame.At(farBlock)) < 0.1f, $"the farthest block shows {frame.At(farBlock)} through the fog");
    }

    [Fact]
    public void DrawsWithoutAllocatingWhileWeightsPixelsAndTextureCamerasChange()
    {
        Scene scene = Build();
        MeshRenderer face = scene.Find("Baby Face")!.GetComponent<MeshRenderer>()!;
        var floor = (Texture2D)scene.Find("Floor")!.GetComponent<MeshRenderer>()!.SharedMaterial.MainTexture!;
        // Created before measuring, so setting up the texture and its camera does not count
        // towards the total.
        var mirror = new RenderTexture(64, 64);
        Camera mirrorCamera = scene.CreateObject("Mirror Camera").AddComponent<Camera>();
        mirrorCamera.TargetTexture = mirror;
        mirrorCamera.Transform.Position = new Vector3(0f, 1.3f, 3f);

        long allocated = render.Run(() => Offscreen.AllocatedWhileDrawing(Width, Height, 3, 20, (target, i) =>
        {
            // Alternates between weight 0 and 100, so the face's shape differs from the frame
            // before and cannot be reused unchanged.
            face.SetBlendShapeWeight(0, i % 2 * 100f);
            // Touches a different pixel each frame, wrapping at the texture's width, to keep the
            // upload path busy.
            floor.SetPixel(i % floor.Width, 0, new Color32((byte)i, 0, 0));
            mirror.RequestReadback();
            render.Drawer.Draw(scene, target);
        }));

        Assert.Equal(0, allocated);
        // Proves that a readback really arrived; otherwise zero allocation could simply mean the
        // work was skipped.
        Assert.NotNull(mirror.Readback);
    }

    private static Scene Build()
    {
        var runner = new SceneRunner(screenWidth: Width, screenHeight: Height);
        runner.Scene.Load(LightingScene.Build);
        runner.Step();
        return runner.Scene;
    }

    private static Vector2 ScreenOf(Scene scene, string name)
    {
        Vector3 screen = Camera.FindMain(scene)!.WorldToScreenPoint(scene.Find(name)!.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }
}
