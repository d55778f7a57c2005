/*
 * Checks texture offset and tiling, uploads after a pixel write, render textures with readback,
 * and blend shapes, by sampling rendered quads. CheckerQuad supplies a textured quad together with
 * the material and texture that tests change, and OnQuad turns a texture coordinate into a world
 * point for ScreenOf to map to a pixel. Several tests render the same scene more than once,
 * changing something in between, to show that drawing picks up the new state.
 */
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Render.Tests.Support;

namespace BabyDays.Render.Tests.Frames;

[Collection(RenderCollection.Name)]
public class TextureFrameTests(RenderThread render)
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f);
    private static readonly Vector3 QuadCentre = new(0f, 0f, -4f);
    private const float QuadSize = 3f;

    [Theory]
    [InlineData(0f, 0f, 1f, 0.25f, 0.75f, "red")]    // the texture's top-left square at the quad's top-left
    [InlineData(0f, 0f, 1f, 0.75f, 0.75f, "blue")]
    [InlineData(0.5f, 0f, 1f, 0.25f, 0.75f, "blue")] // half a picture across: the squares swap
    [InlineData(0f, 0.5f, 1f, 0.25f, 0.75f, "blue")] // half a picture up
    [InlineData(0f, 0f, 2f, 0.375f, 0.875f, "blue")] // tiled twice: the squares are half the size
    public void OffsetAndTilingMoveACheckerAcrossTheSurface(float offsetX, float offsetY, float tiling, float u, float v, string expected)
    {
        (MeshScene frame, Material material, _) = CheckerQuad();
        // Scale applies to the coordinate, offset is added, and the result wraps. At tiling 2,
        // (0.375, 0.875) becomes (0.75, 1.75), which wraps to (0.75, 0.75), the blue top-right
        // square.
        material.TextureOffset = new Vector2(offsetX, offsetY);
        material.TextureScale = new Vector2(tiling);

        Pixels pixels = frame.Render(render);

        MeshScene.AssertColour(expected == "red" ? Red : Blue, pixels.At(frame.ScreenOf(OnQuad(u, v))), $"uv ({u}, {v})");
    }

    [Fact]
    public void APixelWrittenAfterTheFirstUploadShowsInTheNextFrame()
    {
        (MeshScene frame, _, Texture2D checker) = CheckerQuad();
        Vector2 topLeft = frame.ScreenOf(OnQuad(0.25f, 0.75f));
        // This first render matters: it makes the texture be uploaded, so the later write tests an
        // update and not the initial upload.
        Color before = frame.Render(render).At(topLeft);

        // Pixel (0, 0) is the top-left one, unlike texture coordinates, where (0, 0) is the
        // bottom-left.
        checker.SetPixel(0, 0, Green);
        Color after = frame.Render(render).At(topLeft);

        MeshScene.AssertColour(Red, before, "before the write");
        MeshScene.AssertColour(Green, after, "after the write");
    }

    [Fact]
    public void ARenderTextureComesBackTopRowFirstAndShowsUprightOnASurface()
    {
        var frame = new MeshScene(Vector3.Zero, Color.Black);
        frame.Scene.RenderSettings.AmbientColor = Color.White;
        var target = new RenderTexture(64, 64) { Filter = FilterMode.Point };
        // A second camera, far off to the side, sees red above blue.
        Camera offscreen = frame.Scene.CreateObject("Offscreen Camera").AddComponent<Camera>();
        // A hundred units to the side, neither camera has the other's quads in view.
        offscreen.Transform.Position = new Vector3(100f, 0f, 0f);
        offscreen.BackgroundColor = Color.Black;
        offscreen.TargetTexture = target;
        // The two quads meet at y 0, the camera's height, so red fills the upper half of its
        // picture and blue the lower.
        frame.Add("Top", MeshScene.FacingQuad(), new Vector3(100f, 1f, -3f), new Vector3(6f, 2f, 1f), Red);
        frame.Add("Bottom", MeshScene.FacingQuad(), new Vector3(100f, -1f, -3f), new Vector3(6f, 2f, 1f), Blue);
        MeshRenderer screen = frame.Add("Screen", MeshScene.FacingQuad(), QuadCentre, new Vector3(QuadSize), Color.White);
        screen.Material.MainTexture = target;
        // The request has to come before the render that is to fulfil it; that same frame must
        // deliver Readback and clear the flag.
        target.RequestReadback();

        Pixels pixels = frame.Render(render);

        Texture2D picture = target.Readback ?? throw new Xunit.Sdk.XunitException("no readback arrived");
        MeshScene.AssertColour(Red, picture.GetPixel(32, 4), "top rows of the readback");
        MeshScene.AssertColour(Blue, picture.GetPixel(32, 60), "bottom rows of the readback");
        Assert.False(target.ReadbackRequested);
        // Only one frame is rendered, so the texture camera must draw before the main camera shows
        // its result. Red at the top here also rules out a vertical flip.
        MeshScene.AssertColour(Red, pixels.At(frame.ScreenOf(OnQuad(0.5f, 0.8f))), "upper part of the screen quad");
        MeshScene.AssertColour(Blue, pixels.At(frame.ScreenOf(OnQuad(0.5f, 0.2f))), "lower part of the screen quad");
    }

    [Fact]
    public void BlendShapeWeightsMoveEachRendererOnItsOwn()
    {
        var frame = new MeshScene(Vector3.Zero, Color.Black);
        frame.Scene.RenderSettings.AmbientColor = Color.White;
        Mesh quad = MeshScene.FacingQuad();
        // One offset for each of the quad's four vertices, all equal, so the shape slides the
        // whole quad 1.5 units right without deforming it.
        quad.AddBlendShape("Aside", [.. Enumerable.Repeat(new Vector3(1.5f, 0f, 0f), 4)]);
        MeshRenderer moving = frame.Add("Moving", quad, new Vector3(-1f, 0f, -5f), new Vector3(1f), Red);
        // Shares the mesh with the first renderer. If weights were kept on the mesh, this quad
        // would slide to x 3 and leave its sampled point black.
        MeshRenderer still = frame.Add("Still", quad, new Vector3(1.5f, 1.2f, -5f), new Vector3(1f), Blue);
        Vector2 home = frame.ScreenOf(new Vector3(-1f, 0f, -5f));
        // Full weight is 100 and the scale is 1, so the centre goes from x -1 to 0.5, leaving its
        // old place uncovered.
        Vector2 moved = frame.ScreenOf(new Vector3(0.5f, 0f, -5f));
        Vector2 stillHome = frame.ScreenOf(new Vector3(1.5f, 1.2f, -5f));

        Pixels rest = frame.Render(render);
        moving.SetBlendShapeWeight(0, 100f);
        Pixels full = frame.Render(render);
        // Returning to 0 must restore the base shape, which shows that offsets do not pile up on
        // the stored vertices.
        moving.SetBlendShapeWeight(0, 0f);
        Pixels back = frame.Render(render);

        MeshScene.AssertColour(Red, rest.At(home), "at rest");
        MeshScene.AssertColour(Color.Black, full.At(home), "left home at full weight");
        MeshScene.AssertColour(Red, full.At(moved), "moved at full weight");
        MeshScene.AssertColour(Red, back.At(home), "back at rest");
        MeshScene.AssertColour(Blue, full.At(stillHome), "the other renderer of the mesh");
        Assert.Equal(0f, still.GetBlendShapeWeight(0));
    }

    /// <summary>A square facing the camera with a 2×2 checker: red top-left and bottom-right, blue elsewhere.</summary>
    private static (MeshScene Frame, Material Material, Texture2D Checker) CheckerQuad()
    {
        var frame = new MeshScene(Vector3.Zero, Color.Black);
        frame.Scene.RenderSettings.AmbientColor = Color.White;
        // Point filtering keeps the squares' edges hard, so samples read pure red or blue and not
        // a blend.
        Texture2D checker = new Texture2D(2, 2) { Filter = FilterMode.Point }.FillChecker(1, Red, Blue);
        MeshRenderer quad = frame.Add("Quad", MeshScene.FacingQuad(), QuadCentre, new Vector3(QuadSize), Color.White);
        quad.Material.MainTexture = checker;
        // The caller gets the renderer's own material and the texture in use, so changes to either
        // show in the next render.
        return (frame, quad.Material, checker);
    }

    /// <summary>The world point at texture coordinate (u, v) of the quad, (0, 0) bottom-left.</summary>
    private static Vector3 OnQuad(float u, float v) => QuadCentre + new Vector3((u - 0.5f) * QuadSize, (v - 0.5f) * QuadSize, 0f);
}
