using BabyDays.Platform;
using BabyDays.Platform.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BabyDays.Render.Tests.Support;

/// <summary>Draws a scene into a render texture of any size and reads it back. Call on the render thread.</summary>
internal static unsafe class Offscreen
{
    public static Pixels Render(SceneDrawer drawer, Scene scene) => Render(drawer, scene, null);

    /// <summary>As <see cref="Render(SceneDrawer, Scene)"/>, keeping the frame as a PNG too.</summary>
    public static Pixels Render(SceneDrawer drawer, Scene scene, string? pngPath)
    {
        int width = scene.Screen.Width;
        int height = scene.Screen.Height;
        RenderTexture2D target = LoadRenderTexture(width, height);
        try
        {
            drawer.Draw(scene, target);
            Image image = LoadImageFromTexture(target.Texture);
            // Textures read back bottom row first.
            ImageFlipVertical(ref image);
            try
            {
                if (pngPath is not null)
                {
                    ExportImage(image, pngPath);
                }
                return Read(image);
            }
            finally
            {
                UnloadImage(image);
            }
        }
        finally
        {
            UnloadRenderTexture(target);
        }
    }

    /// <summary>
    /// Bytes this thread allocates over <paramref name="measuredFrames"/> frames drawn into a
    /// <paramref name="width"/>×<paramref name="height"/> target, after <paramref name="warmUpFrames"/>
    /// frames that let caches fill. Each frame is given the target and its index within its run.
    /// </summary>
    /// <param name="beforeMeasuring">Runs between the two runs, for a test to note where things stand.</param>
    public static long AllocatedWhileDrawing(int width, int height, int warmUpFrames, int measuredFrames, Action<RenderTexture2D, int> frame, Action? beforeMeasuring = null)
    {
        RenderTexture2D target = LoadRenderTexture(width, height);
        try
        {
            for (int i = 0; i < warmUpFrames; i++)
            {
                frame(target, i);
            }
            beforeMeasuring?.Invoke();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < measuredFrames; i++)
            {
                frame(target, i);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            UnloadRenderTexture(target);
        }
    }

    public static Pixels Read(Image image)
    {
        Raylib_cs.Color* colors = LoadImageColors(image);
        try
        {
            var pixels = new BabyDays.Platform.Color[image.Width * image.Height];
            for (int i = 0; i < pixels.Length; i++)
            {
                Raylib_cs.Color c = colors[i];
                pixels[i] = new BabyDays.Platform.Color(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
            }
            return new Pixels(image.Width, image.Height, pixels);
        }
        finally
        {
            UnloadImageColors(colors);
        }
    }
}
