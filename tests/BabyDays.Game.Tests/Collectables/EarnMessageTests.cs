/*
 * Covers the floating message shown where coins are earned: its text, its rise and return to the
 * pool, and the size of its particle burst. Tests call ShowEarnMessage on the manager and then
 * look up the message in the pool's active list. Time is stepped only where motion, expiry or
 * particles matter, since the text is set within the call.
 */
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Collectables;

public class EarnMessageTests
{
    [Theory]
    [InlineData(true, 15000, "+15k")]
    [InlineData(false, 15000, "+15000")]
    [InlineData(true, 42, "+42")]
    public void An_earn_message_shows_the_amount_through_its_format(bool i_IsUseTextFormat, int i_Amount, string i_Text)
    {
        using var stage = new CoinStage();
        // The flag goes on the waiting pool objects beforehand, because ShowEarnMessage takes one
        // of them and writes its text at once.
        PoolManager.Instance.AvailableObjects[ePoolType.CollectableEarnMessage].List.ForEach(message => message.GetComponent<CollectableEarnMessage>()!.m_IsUseTextFormat = i_IsUseTextFormat);

        CollectableManager.Instance.ShowEarnMessage(eCollectableType.Coin, i_Amount, eCollectableEarnMessageAnimType.Default, new Vector3(0f, 1f, 0f));

        Assert.Equal(i_Text, Shown().Transform.FindDeepChild("Text")!.SceneObject.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void A_message_rises_fades_and_goes_back_to_its_pool_to_be_shown_again()
    {
        using var stage = new CoinStage();
        var spawn = new Vector3(0.5f, 1f, 0f);

        CollectableManager.Instance.ShowEarnMessage(eCollectableType.Coin, 15000, eCollectableEarnMessageAnimType.Default, spawn);
        SceneObject first = Shown();
        stage.Game.StepSeconds(0.6);
        float risen = first.Transform.Position.Y;
        stage.Game.StepSeconds(1);
        int stillShown = stage.ActiveIcons(ePoolType.CollectableEarnMessage);
        CollectableManager.Instance.ShowEarnMessage(eCollectableType.Coin, 20, eCollectableEarnMessageAnimType.Default, spawn);

        Assert.True(risen > spawn.Y + 0.3f, $"the message rises, at {risen}");
        Assert.Equal(0, stillShown);
        // The same object must come back, and its new text must be +20, so the format survives the
        // earlier +15k.
        Assert.Same(first, Shown());
        Assert.Equal("+20", first.Transform.FindDeepChild("Text")!.SceneObject.GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// One particle for every ten coins, at least 1 and at most 20: 3 gives 1, 150 gives 15, and
    /// 500 would give 50 but stops at 20.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(150, 15)]
    [InlineData(500, 20)]
    public void The_particle_burst_grows_with_the_amount_up_to_its_maximum(int i_Amount, int i_Particles)
    {
        using var stage = new CoinStage();

        CollectableManager.Instance.ShowEarnMessage(eCollectableType.Coin, i_Amount, eCollectableEarnMessageAnimType.Default, Vector3.UnitY);
        ParticleSystem particles = Shown().Transform.FindDeepChild("Earn Particles")!.SceneObject.GetComponent<ParticleSystem>()!;
        stage.Game.StepSeconds(0.2);

        Assert.Equal(i_Particles, particles.Emission.Bursts.Single().Count);
        Assert.True(particles.IsPlaying);
    }

    /// <summary>
    /// Single throws unless exactly one message is active, so call this only while one is showing.
    /// </summary>
    private static SceneObject Shown() => PoolManager.Instance.ActiveObjects[ePoolType.CollectableEarnMessage].List.Single();
}
