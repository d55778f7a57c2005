using System.Diagnostics;
using BabyDays.Game.Hosting;
using BabyDays.Platform.Raylib;
using static Raylib_cs.Raylib;

namespace BabyDays.Benchmarks;

/// <summary>
/// The real game's frame against bare raylib drawing the same recorded list: for each moment of a
/// day, the scene drawer and the bare loop take turns in short blocks in one window, so that
/// whatever else the machine does falls on both alike. Wall time is the frame's; CPU time is the
/// whole process's, which on a software renderer includes the rasteriser's threads. Both pictures
/// must match first, or the ratio would compare different work.
/// Under a virtual display: xvfb-run -a dotnet run -c Release --project bench/BabyDays.Benchmarks -- --game-frames
/// </summary>
internal static class GameFrameComparison
{
    private const int WarmUpFrames = 120;
    private const int FramesPerBlock = 20;
    private const int Rounds = 15;

    /// <returns>0 when every moment's pictures match, 1 otherwise.</returns>
    public static int Run(string? pictureFolder, IReadOnlyCollection<string> only)
    {
        using RaylibWindow window = FrameDrawWindow.Open();
        Console.WriteLine($"GL renderer: {GlDriver.Renderer()}, anti-aliasing: {window.Antialias}; {Rounds} rounds of {FramesPerBlock} frames each, interleaved");
        Console.WriteLine($"{"moment",-18} {"meshes",6} {"fx",5} {"ui",5} {"differ",7} {"game ms",8} {"bare ms",8} {"wall ×",7} {"game cpu",9} {"bare cpu",9} {"cpu ×",6}");
        bool allMatch = true;
        foreach (GameMoment moment in GameMoment.All.Where(moment => only.Count == 0 || only.Contains(moment.Name)))
        {
            allMatch &= Compare(moment, pictureFolder);
        }
        return allMatch ? 0 : 1;
    }

    private static bool Compare(GameMoment moment, string? pictureFolder)
    {
        using GameRunner game = moment.Start();
        using var drawer = new SceneDrawer();
        using var bare = new BareFrame(game.Scene);
        string? folder = pictureFolder is null ? null : Path.Combine(pictureFolder, moment.Name.Replace(' ', '-'));
        int differing = FramePictures.CountDiffering(drawer, game.Scene, bare, folder);
        void Ours() => drawer.Draw(game.Scene);
        DrawFrames(Ours, WarmUpFrames);
        DrawFrames(bare.Draw, WarmUpFrames);
        var gameTimes = new List<FrameCost>();
        var bareTimes = new List<FrameCost>();
        for (int round = 0; round < Rounds; round++)
        {
            // Alternating which goes first, so neither always follows the other's leftovers.
            if (round % 2 == 0)
            {
                gameTimes.Add(DrawFrames(Ours, FramesPerBlock));
                bareTimes.Add(DrawFrames(bare.Draw, FramesPerBlock));
            }
            else
            {
                bareTimes.Add(DrawFrames(bare.Draw, FramesPerBlock));
                gameTimes.Add(DrawFrames(Ours, FramesPerBlock));
            }
        }
        FrameCost gameCost = FrameCost.Median(gameTimes);
        FrameCost bareCost = FrameCost.Median(bareTimes);
        Console.WriteLine($"{moment.Name,-18} {bare.MeshCount,6} {bare.EffectQuadCount,5} {bare.UiCount,5} {differing,7} {gameCost.WallMs,8:F2} {bareCost.WallMs,8:F2} {gameCost.WallMs / bareCost.WallMs,7:F2} {gameCost.CpuMs,9:F2} {bareCost.CpuMs,9:F2} {gameCost.CpuMs / bareCost.CpuMs,6:F2}");
        return differing == 0;
    }

    private static FrameCost DrawFrames(Action draw, int frames)
    {
        TimeSpan cpuBefore = Environment.CpuUsage.TotalTime;
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            BeginDrawing();
            draw();
            EndDrawing();
        }
        double wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        double cpu = (Environment.CpuUsage.TotalTime - cpuBefore).TotalMilliseconds;
        return new FrameCost(wall / frames, cpu / frames);
    }

    /// <summary>Milliseconds per frame of one block.</summary>
    private readonly record struct FrameCost(double WallMs, double CpuMs)
    {
        public static FrameCost Median(List<FrameCost> blocks)
        {
            double[] wall = [.. blocks.Select(block => block.WallMs).Order()];
            double[] cpu = [.. blocks.Select(block => block.CpuMs).Order()];
            return new FrameCost(wall[wall.Length / 2], cpu[cpu.Length / 2]);
        }
    }
}
