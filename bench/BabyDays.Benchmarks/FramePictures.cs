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

    private static int CountDiffering(Image first, Image second)
    {
        Raylib_cs.Color* a = LoadImageColors(first);
        Raylib_cs.Color* b = LoadImageColors(second);
        int differing = 0;
        for (int i = 0; i < first.Width * first.Height; i++)
        {
            if (Math.Abs(a[i].R - b[i].R) > 2 || Math.Abs(a[i].G - b[i].G) > 2 || Math.Abs(a[i].B - b[i].B) > 2)
            {
                differing++;
            }
        }
        UnloadImageColors(a);
        UnloadImageColors(b);
        return differing;
    }
}
