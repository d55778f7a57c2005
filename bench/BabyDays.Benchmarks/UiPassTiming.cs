using System.Diagnostics;
using BabyDays.Game.Hosting;
using BabyDays.Platform.Raylib;
using static Raylib_cs.Raylib;

namespace BabyDays.Benchmarks;

/// <summary>
/// The screen canvases of one game moment drawn alone, frame after frame, for the UI pass's own cost:
/// wall and process CPU time per frame, the swap included, as that is where the GL work is done.
/// Run under the GL draw counter (bench/GlDrawCounter) to see the draws the pass sends.
/// Under a virtual display: xvfb-run -a dotnet run -c Release --project bench/BabyDays.Benchmarks -- --ui-pass "level complete"
/// </summary>
internal static class UiPassTiming
{
    private const int WarmUpFrames = 100;
    private const int MeasuredFrames = 400;

    public static int Run(string momentName)
    {
        if (GameMoment.All.FirstOrDefault(moment => moment.Name == momentName) is not GameMoment moment)
        {
            Console.Error.WriteLine($"no moment '{momentName}'; the moments are {string.Join(", ", GameMoment.All.Select(known => known.Name))}");
            return 2;
        }
        using RaylibWindow window = FrameDrawWindow.Open();
        using GameRunner game = moment.Start();
        using var textures = new GpuTextures();
        using UiFont font = UiFont.Load(UiFont.DefaultPath);
        var ui = new UiPass(font, textures);
        DrawFrames(() => ui.DrawScreen(game.Scene), WarmUpFrames);
        TimeSpan cpuBefore = Environment.CpuUsage.TotalTime;
        long start = Stopwatch.GetTimestamp();
        DrawFrames(() => ui.DrawScreen(game.Scene), MeasuredFrames);
        double wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds / MeasuredFrames;
        double cpu = (Environment.CpuUsage.TotalTime - cpuBefore).TotalMilliseconds / MeasuredFrames;
        Console.WriteLine($"{moment.Name}: UI pass {wall:F3} ms wall, {cpu:F3} ms CPU per frame over {MeasuredFrames} frames after {WarmUpFrames}");
        return 0;
    }

    private static void DrawFrames(Action draw, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.White);
            draw();
            EndDrawing();
        }
    }
}
