using BabyDays.Platform.Audio;

namespace BabyDays.Platform.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(3, 2)]
    [InlineData(2, 3)]
    public void A_clip_refuses_samples_that_do_not_make_whole_frames_of_one_or_two_channels(int channels, int samples)
    {
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("Bad", new float[samples], channels, 44100));
    }
}
