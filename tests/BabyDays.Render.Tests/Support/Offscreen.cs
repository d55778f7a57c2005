using BabyDays.Platform;
using BabyDays.Platform.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BabyDays.Render.Tests.Support;

/// <summary>Draws a scene into a render texture of any size and reads it back. Call on the render thread.</summary>
internal static unsafe class Offscreen
{
    /// <param name="exportPath">Also saves the frame as a PNG there, to look at.</param>
    public static Pixels Render(SceneDrawer drawer, Scene scene, string? exportPath = null)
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
                if (exportPath is not null)
                {
                    ExportImage(image, exportPath);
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
