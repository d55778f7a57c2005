using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

// A bare raylib program standing in for the game at its welcome screen: the same window (size,
// flags, icon, exit key, sound device), the same load (what the game's first frame puts on the
// GPU) and about as many draws, so that start-up and memory can be held against it.
//   BabyDays.BareWindow --frames N [--screenshot PATH]
if (args is not ["--frames", string countText, ..] || !int.TryParse(countText, out int frames) || frames < 1
    || args.Length is not (2 or 4) || (args.Length == 4 && args[2] != "--screenshot"))
{
    Console.Error.WriteLine("usage: BabyDays.BareWindow --frames N [--screenshot PATH]");
    return 2;
}
string? screenshot = args.Length == 4 ? Path.GetFullPath(args[3]) : null;

// The game's scripted window: 540×960, resizable, no anti-aliasing on a software renderer.
SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow);
InitWindow(BareLoad.Width, BareLoad.Height, "Bare window");
SetWindowMinSize(180, 320);
BareLoad.SetIcon();
SetExitKey(KeyboardKey.Null);
InitAudioDevice();
SetTargetFPS(0);

using var load = new BareLoad();
bool saved = true;
for (int frame = 0; frame < frames && !WindowShouldClose(); frame++)
{
    BeginDrawing();
    load.Draw(frame);
    if (screenshot is not null && frame == frames - 1)
    {
        Rlgl.DrawRenderBatchActive();
        Image image = LoadImageFromScreen();
        saved = ExportImage(image, screenshot);
        UnloadImage(image);
    }
    EndDrawing();
}
load.Dispose();
if (IsAudioDeviceReady())
{
    CloseAudioDevice();
}
CloseWindow();
return saved ? 0 : 1;
