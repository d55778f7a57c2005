using BabyDays.Benchmarks;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

// --pictures DIR saves the frame benchmark's two pictures for a look and compares them.
if (args is ["--pictures", string folder])
{
    try
    {
        return FramePictures.Save(folder);
    }
    catch (InvalidOperationException error)
    {
        Console.Error.WriteLine(error.Message);
        return 2;
    }
}
// --compare-pictures A B [MARKED] counts the pixels where two saved pictures differ; MARKED shows them.
if (args is ["--compare-pictures", string first, string second, ..] && args.Length <= 4)
{
    return FramePictures.Compare(first, second, args.Length == 4 ? args[3] : null);
}
// --game-frames [DIR [MOMENT...]] compares the real game's frames with bare raylib, interleaved; DIR keeps
// their pictures, and naming moments ("welcome", "Feeding", "level complete") compares only those.
if (args is ["--game-frames", ..])
{
    return GameFrameComparison.Run(args.Length > 1 ? args[1] : null, args.Skip(2).ToArray());
}
// --ui-pass MOMENT times the screen canvases of one game moment drawn alone.
if (args is ["--ui-pass", string moment])
{
    return UiPassTiming.Run(moment);
}
// --day-allocation counts what a whole bot-played day allocates on the main thread.
if (args is ["--day-allocation"])
{
    return DayAllocation.Run();
}
// --storage-stalls times the main thread's waits on the save over whole bot-played days.
if (args is ["--storage-stalls"])
{
    return StorageStalls.Run();
}
IEnumerable<Summary> summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
// A benchmark that could not run (the frame benchmarks without a display) fails the whole run.
return summaries.Any(summary => summary.Reports.Any(report => !report.Success)) ? 1 : 0;
