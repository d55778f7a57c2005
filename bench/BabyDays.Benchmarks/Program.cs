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
// --game-frames [DIR [MOMENT...]] compares the real game's frames with bare raylib, interleaved; DIR keeps
// their pictures, and naming moments ("welcome", "Feeding", "level complete") compares only those.
if (args is ["--game-frames", ..])
{
    return GameFrameComparison.Run(args.Length > 1 ? args[1] : null, args.Skip(2).ToArray());
}
// --day-allocation counts what a whole bot-played day allocates on the main thread.
if (args is ["--day-allocation"])
{
    return DayAllocation.Run();
}
IEnumerable<Summary> summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
// A benchmark that could not run (the frame benchmarks without a display) fails the whole run.
return summaries.Any(summary => summary.Reports.Any(report => !report.Success)) ? 1 : 0;
