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

    [Fact]
    public void A_clip_made_in_the_background_knows_its_length_at_once_and_waits_only_when_its_samples_are_read()
    {
        using var release = new ManualResetEventSlim(false);
        AudioClip clip = AudioClip.MadeInBackground("Loop", 22050, 2, 44100, () =>
        {
            release.Wait();
            return [.. Enumerable.Repeat(0.25f, 44100)];
        });

        Assert.Equal(0.5f, clip.Length);
        release.Set();
        Assert.Equal(44100, clip.Samples.Length);
        Assert.Equal(0.25f, clip.Samples[^1]);
    }

    [Fact]
    public void A_clip_made_in_the_background_with_another_length_than_promised_fails_when_read()
    {
        AudioClip clip = AudioClip.MadeInBackground("Short", 100, 1, 44100, () => new float[99]);

        var error = Assert.Throws<InvalidOperationException>(() => clip.Samples.Length);
        Assert.Contains("99 samples, not the 100", error.Message);
    }
}
