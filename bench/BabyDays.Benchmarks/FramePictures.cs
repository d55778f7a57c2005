using BabyDays.Platform;
using BabyDays.Platform.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BabyDays.Benchmarks;

/// <summary>
/// The frame benchmark's picture as the scene drawer and the bare loop each draw it: a baseline
/// that drew less, or something else, would flatter or wrong the engine.
/// </summary>
internal static unsafe class FramePictures
{
    /// <summary>Saves both pictures into <paramref name="folder"/> for a look; 0 when they match.</summary>
    public static int Save(string folder)
    {
        using RaylibWindow window = FrameDrawWindow.Open();
        Scene scene = FrameDrawScene.Create(ToyMix.Mixed);
        using var drawer = new SceneDrawer();
        using var bare = new BareFrame(scene);
        Console.WriteLine($"{bare.MeshCount} meshes, {bare.UiCount} interface elements");
        int differing = CountDiffering(drawer, scene, bare, folder);
        Console.WriteLine($"{differing} of {FrameDrawScene.Width * FrameDrawScene.Height} pixels differ by more than 2/255 in a channel");
        return differing == 0 ? 0 : 1;
    }

    /// <summary>
    /// Compares two saved pictures, such as screenshots before and after a renderer change; 0 when
    /// they match. With <paramref name="markedPath"/>, saves the first with its differing pixels in magenta.
    /// </summary>
    public static int Compare(string firstPath, string secondPath, string? markedPath = null)
    {
        Image first = LoadImage(firstPath);
        Image second = LoadImage(secondPath);
        try
        {
            if (first.Width != second.Width || first.Height != second.Height || first.Width == 0)
            {
                Console.Error.WriteLine($"{firstPath} is {first.Width}×{first.Height}, {secondPath} is {second.Width}×{second.Height}");
                return 2;
            }
            (int differing, int largest) = Difference(first, second);
            if (markedPath is not null)
            {
                SaveMarked(first, second, markedPath);
            }
            Console.WriteLine($"{differing} of {first.Width * first.Height} pixels differ by more than 2/255 in a channel; the largest difference is {largest}/255");
            return differing == 0 ? 0 : 1;
        }
        finally
        {
            UnloadImage(first);
            UnloadImage(second);
        }
    }

    /// <summary>Pixels where the two pictures differ by more than rounding; saved as PNGs when given a folder.</summary>
    public static int CountDiffering(SceneDrawer drawer, Scene scene, BareFrame bare, string? folder = null)
    {
        Image ours = Capture(() => drawer.Draw(scene));
        Image baseline = Capture(bare.Draw);
        try
        {
            if (folder is not null)
            {
                Export(ours, Path.Combine(folder, "frame-ours.png"));
                Export(baseline, Path.Combine(folder, "frame-bare.png"));
            }
            return CountDiffering(ours, baseline);
        }
        finally
        {
            UnloadImage(ours);
            UnloadImage(baseline);
        }
    }

    /// <summary>The third frame drawn, so that whatever the first frames set up has settled.</summary>
    private static Image Capture(Action draw)
    {
        Image image = default;
        for (int frame = 0; frame < 3; frame++)
        {
            BeginDrawing();
            draw();
            if (frame == 2)
            {
                Rlgl.DrawRenderBatchActive();
                image = LoadImageFromScreen();
            }
            EndDrawing();
        }
        return image;
    }

    private static void Export(Image image, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (!ExportImage(image, Path.GetFullPath(path)))
        {
            throw new IOException($"could not write {path}");
        }
        Console.WriteLine($"saved {path}");
    }

    private static void SaveMarked(Image first, Image second, string path)
    {
        Image marked = ImageCopy(first);
        ImageFormat(ref marked, PixelFormat.UncompressedR8G8B8A8);
        Raylib_cs.Color* a = LoadImageColors(first);
        Raylib_cs.Color* b = LoadImageColors(second);
        var pixels = (Raylib_cs.Color*)marked.Data;
        for (int i = 0; i < first.Width * first.Height; i++)
        {
            if (Math.Abs(a[i].R - b[i].R) > 2 || Math.Abs(a[i].G - b[i].G) > 2 || Math.Abs(a[i].B - b[i].B) > 2)
            {
                pixels[i] = Raylib_cs.Color.Magenta;
            }
        }
        UnloadImageColors(a);
        UnloadImageColors(b);
        Export(marked, path);
        UnloadImage(marked);
    }

    private static int CountDiffering(Image first, Image second) => Difference(first, second).Pixels;

    /// <summary>How many pixels differ by more than 2/255 in a channel, and the largest difference in any channel.</summary>
    private static (int Pixels, int Largest) Difference(Image first, Image second)
    {
        Raylib_cs.Color* a = LoadImageColors(first);
        Raylib_cs.Color* b = LoadImageColors(second);
        int differing = 0;
        int largest = 0;
        for (int i = 0; i < first.Width * first.Height; i++)
        {
            int channel = Math.Max(Math.Abs(a[i].R - b[i].R), Math.Max(Math.Abs(a[i].G - b[i].G), Math.Abs(a[i].B - b[i].B)));
            largest = Math.Max(largest, channel);
            if (channel > 2)
            {
                differing++;
            }
        }
        UnloadImageColors(a);
        UnloadImageColors(b);
        return (differing, largest);
    }
}
