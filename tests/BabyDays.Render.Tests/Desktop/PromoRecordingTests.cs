/*
 * Runs the game with --record-promo into a temporary folder, then inspects the two files it leaves
 * there: the clip through ffmpeg's tools, the still by decoding its pixels. FfmpegTools.Find must
 * find the tools, or the probe cannot run.
 */
using BabyDays.Game.Content;
using BabyDays.Platform.Video;
using BabyDays.Render.Tests.Support;
using StbImageSharp;

namespace BabyDays.Render.Tests.Desktop;

/// <summary>The developer command that makes the house spot's clip, run as a developer would.</summary>
[Collection(RenderCollection.Name)]
public class PromoRecordingTests
{
    [Fact]
    public void RecordingThePromoWritesASmallPortraitLoopAndItsFirstFrame()
    {
        string folder = Directory.CreateTempSubdirectory("babydays-promo-").FullName;
        try
        {
            GameProcess.Result result = GameProcess.Run(
                new Dictionary<string, string?> { ["DISPLAY"] = Environment.GetEnvironmentVariable("DISPLAY") },
                "--record-promo", folder);
            string clip = Path.Combine(folder, PromoClipSceneBuilder.ClipFileName);
            string still = Path.Combine(folder, PromoClipSceneBuilder.StillFileName);

            Assert.True(result.ExitCode == 0, result.StandardError);
            Assert.Equal(new VideoClipInfo(360, 640, 24), VideoClipInfo.Probe(clip, FfmpegTools.Find()!));
            // The range is inclusive: an empty file fails, and so does one of exactly 1 MiB
            // (1,048,576 bytes).
            Assert.InRange(new FileInfo(clip).Length, 1, 1024 * 1024 - 1);
            ImageResult first = ImageResult.FromMemory(File.ReadAllBytes(still), ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((360, 640), (first.Width, first.Height));
            // The middle of the baby's face, a third of the reference canvas's units each way.
            int x = 180 + (int)(PromoClipSceneBuilder.HeadCentre.X / 3f);
            // HeadCentre is measured from the canvas centre with Y upwards, while image rows count
            // down from the top, so Y is subtracted from the middle row, 320.
            int y = 320 - (int)(PromoClipSceneBuilder.HeadCentre.Y / 3f);
            int at = ((y * 360) + x) * 4;
            var skin = (BabyDays.Platform.Rendering.Color32)PromoClipSceneBuilder.Skin;
            // The three channel differences are summed, so 8 off in each of red, green and blue
            // still passes.
            Assert.InRange(Math.Abs(first.Data[at] - skin.R) + Math.Abs(first.Data[at + 1] - skin.G) + Math.Abs(first.Data[at + 2] - skin.B), 0, 24);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
