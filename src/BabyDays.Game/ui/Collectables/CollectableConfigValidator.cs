/*
 * Walks the HUD group's collectable settings and hands each checked value to ConfigChecks, inside
 * nested groups that follow the path of the field, such as SendAnim, then the kind, then
 * LinearAnimMode. Check is the entry point: it covers the collectable kinds itself, then passes
 * the animation data and the earn object to their own methods. Sends and earn-object coins both
 * end in CheckFlight, because their records expose the same Flight, and CheckRing serves burst
 * flights as well as receive bursts. No state is kept here; the results rest with the ConfigChecks
 * passed in.
 */
using BabyDays.Game.Frame;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>The limits of the collectables' data and animations in the HUD group.</summary>
internal static class CollectableConfigValidator
{
    public static void Check(HUDVariablesEditorBase i_Hud, ConfigChecks i_Checks)
    {
        ConfigChecks kinds = i_Checks.Group(nameof(HUDVariablesEditorBase.CollectableData));
        foreach ((eCollectableType type, CollectableData data) in i_Hud.CollectableData)
        {
            ConfigChecks kind = kinds.Group(type.ToString());
            // CollectableSprites.Get throws on a name outside this list, so a new picture has to
            // be added to Names before a kind can use it.
            kind.OneOf(data.CollectableSprite, CollectableSprites.Names);
            kind.Coins(data.InitialValue);
        }
        CheckAnimation(i_Hud.AnimationData, i_Checks.Group(nameof(HUDVariablesEditorBase.AnimationData)));
        CheckEarnObject(i_Hud.EarnObject, i_Checks.Group(nameof(HUDVariablesEditorBase.EarnObject)));
    }

    private static void CheckAnimation(AnimationData i_Data, ConfigChecks i_Checks)
    {
        i_Checks.NoEmptyEntries(i_Data.SendAnim);
        // AnimationData.Send falls back to the Default entry for a kind without its own, so that
        // entry has to exist even when no kind names it. The receive and earn message dictionaries
        // below follow the same rule.
        i_Checks.FallbackEntry(i_Data.SendAnim, eCollectableSendAnimType.Default);
        foreach ((eCollectableSendAnimType type, AnimationData.SendAnimData send) in i_Data.SendAnim)
        {
            ConfigChecks entry = i_Checks.Group(nameof(AnimationData.SendAnim)).Group(type.ToString());
            // Both records are checked whatever AnimMode selects, so changing the mode later
            // cannot bring unchecked numbers into use.
            CheckSend(send.LinearAnimMode, entry.Group(nameof(send.LinearAnimMode)));
            CheckSend(send.BurstAnimMode, entry.Group(nameof(send.BurstAnimMode)));
        }
        i_Checks.NoEmptyEntries(i_Data.ReceiveAnim);
        i_Checks.FallbackEntry(i_Data.ReceiveAnim, eCollectableReceiveAnimType.Default);
        foreach ((eCollectableReceiveAnimType type, AnimationData.ReceiveAnimData receive) in i_Data.ReceiveAnim)
        {
            ConfigChecks entry = i_Checks.Group(nameof(AnimationData.ReceiveAnim)).Group(type.ToString());
            CheckReceive(receive.IncreaseAnimMode, entry.Group(nameof(receive.IncreaseAnimMode)));
            CheckReceive(receive.DecreaseAnimMode, entry.Group(nameof(receive.DecreaseAnimMode)));
        }
        i_Checks.NoEmptyEntries(i_Data.EarnMessageAnim);
        i_Checks.FallbackEntry(i_Data.EarnMessageAnim, eCollectableEarnMessageAnimType.Default);
        foreach ((eCollectableEarnMessageAnimType type, AnimationData.EarnMessageAnimData message) in i_Data.EarnMessageAnim)
        {
            CheckEarnMessage(message, i_Checks.Group(nameof(AnimationData.EarnMessageAnim)).Group(type.ToString()));
        }
        i_Checks.Group(nameof(AnimationData.Haptics)).Seconds(i_Data.Haptics.HapticsCooldown);
    }

    private static void CheckSend(AnimationData.SendAnimData.BaseAnimData i_Record, ConfigChecks i_Checks)
    {
        // With a specific amount of 0 nothing would fly and the send would never finish.
        if (i_Record.IsSpecificAmount)
        {
            i_Checks.Count(i_Record.SendAmount, 1);
        }
        else
        {
            i_Checks.Coins(i_Record.ItemCost);
            // IconCount turns a result of 0 into one icon but lets a negative one through: with a
            // MaxAmount of -1, an amount of 25 at a cost of 10 gives min(2, -1) = -1 icons.
            i_Checks.Count(i_Record.MaxAmount, 1);
        }
        i_Checks.Seconds(i_Record.DelayBetween);
        // Flight is assembled from the record's fields on this read, so checking it checks the
        // authored values behind it.
        CheckFlight(i_Record.Flight, i_Checks);
    }

    private static void CheckEarnObject(HUDVariablesEditorBase.EarnObjectData i_EarnObject, ConfigChecks i_Checks)
    {
        i_Checks.NoEmptyEntries(i_EarnObject.EarnObjectUIAnimData);
        i_Checks.FallbackEntry(i_EarnObject.EarnObjectUIAnimData, eCoinSenderType.Default);
        foreach ((eCoinSenderType type, EarnObjectUIAnimData data) in i_EarnObject.EarnObjectUIAnimData)
        {
            ConfigChecks entry = i_Checks.Group(nameof(i_EarnObject.EarnObjectUIAnimData)).Group(type.ToString());
            // As with sends, the linear and the burst record both have to hold valid values,
            // whichever is in use.
            CheckCoins(data.LinearMode, entry.Group(nameof(data.LinearMode)));
            CheckCoins(data.BurstMode, entry.Group(nameof(data.BurstMode)));
        }
        i_Checks.Seconds(i_EarnObject.HapticsCooldown);
    }

    // With no coins nothing would fly and the send would never finish.
    private static void CheckCoins(EarnObjectUIAnimData.AnimData i_Record, ConfigChecks i_Checks)
    {
        i_Checks.Count(i_Record.CoinsNumber, 1);
        i_Checks.Seconds(i_Record.DelayBetweenCoins);
        CheckFlight(i_Record.Flight, i_Checks);
    }

    /// <summary>The fields shared by every flight, named as the file names them.</summary>
    private static void CheckFlight(FlightPaths.Flight i_Flight, ConfigChecks i_Checks)
    {
        // Only a burst has a ring, so its presence tells the two shapes apart. The same First and
        // Wait steps come from differently named fields in each, which is why the names are passed
        // explicitly: Wait.Duration is WaitSizeDeltaDuration in a burst but FinalSizeDeltaDuration
        // in a linear flight.
        if (i_Flight.BurstRing is FlightPaths.Ring ring)
        {
            CheckRing(ring, i_Checks);
            i_Checks.NotNegative(i_Flight.First.Size, nameof(AnimationData.SendAnimData.BurstAnimData.BurstSizeDeltaAmount));
            i_Checks.Seconds(i_Flight.First.Duration, nameof(AnimationData.SendAnimData.BurstAnimData.BurstDuration));
            i_Checks.NotNegative(i_Flight.Wait.Size, nameof(AnimationData.SendAnimData.BurstAnimData.WaitSizeDeltaAmount));
            i_Checks.Seconds(i_Flight.Wait.Duration, nameof(AnimationData.SendAnimData.BurstAnimData.WaitSizeDeltaDuration));
        }
        else
        {
            i_Checks.NotNegative(i_Flight.First.Size, nameof(AnimationData.SendAnimData.LinearAnimData.InitialSizeDeltaAmount));
            i_Checks.Seconds(i_Flight.First.Duration, nameof(AnimationData.SendAnimData.LinearAnimData.InitialSizeDeltaDuration));
            i_Checks.NotNegative(i_Flight.Wait.Size, nameof(AnimationData.SendAnimData.LinearAnimData.FinalSizeDeltaAmount));
            i_Checks.Seconds(i_Flight.Wait.Duration, nameof(AnimationData.SendAnimData.LinearAnimData.FinalSizeDeltaDuration));
        }
        // The linear record's name serves both shapes, since the burst record calls its field
        // FinalAnimData too.
        i_Checks.Group(nameof(AnimationData.SendAnimData.LinearAnimData.FinalAnimData)).Seconds(i_Flight.Final.Duration);
    }

    private static void CheckRing(FlightPaths.Ring i_Ring, ConfigChecks i_Checks)
    {
        // nameof yields only the last part, "BurstRadius", so names taken from the receive record
        // also fit a send's burst.
        i_Checks.NotNegative(i_Ring.Radius, nameof(AnimationData.ReceiveAnimData.BurstAnimData.BurstRadius));
        i_Checks.Fraction(i_Ring.Thickness, nameof(AnimationData.ReceiveAnimData.BurstAnimData.RadiusThickness));
        // The angles are left unchecked while the limit is off, so an unlimited ring may keep any
        // numbers there.
        if (i_Ring.IsLimitAngle)
        {
            // One check covers both ends of the range, and it is named after the lower one.
            i_Checks.AngleRange(i_Ring.AngleMin, i_Ring.AngleMax, nameof(AnimationData.ReceiveAnimData.BurstAnimData.AngleLimitMin));
        }
    }

    private static void CheckReceive(AnimationData.ReceiveAnimData.BurstAnimData i_Record, ConfigChecks i_Checks)
    {
        i_Checks.Coins(i_Record.ItemCost);
        // The cap has to be at least 1 here as well, unlike the earn message's particles, whose
        // MaxAmount may be 0.
        i_Checks.Count(i_Record.MaxAmount, 1);
        i_Checks.Seconds(i_Record.DelayBetween);
        CheckRing(i_Record.Ring, i_Checks);
        i_Checks.Seconds(i_Record.MoveDuration);
        // The burst's fade target is a fraction, like the fades of the earn message text.
        i_Checks.Fraction(i_Record.FinalFadeValue);
    }

    private static void CheckEarnMessage(AnimationData.EarnMessageAnimData i_Message, ConfigChecks i_Checks)
    {
        // Stricter than the NotNegative used for flight sizes: a multiplier of 0 is refused.
        i_Checks.Positive(i_Message.SizeMultiplier);
        AnimationData.EarnMessageAnimData.SimpleTextAnimData text = i_Message.SimpleTextAnimMode;
        ConfigChecks textChecks = i_Checks.Group(nameof(i_Message.SimpleTextAnimMode));
        textChecks.Fraction(text.StartFade);
        textChecks.Seconds(text.AppearDuration);
        textChecks.Fraction(text.AppearFade);
        textChecks.Seconds(text.MoveDuration);
        textChecks.Fraction(text.MoveFade);
        textChecks.Seconds(text.DisappearDuration);
        textChecks.Fraction(text.DisappearFade);
        AnimationData.EarnMessageAnimData.ParticlesData particles = i_Message.Particles;
        ConfigChecks particleChecks = i_Checks.Group(nameof(i_Message.Particles));
        // Cost and cap may both be 0 here, since no send waits for these particles to land.
        particleChecks.NotNegative(particles.ItemCost);
        particleChecks.NotNegative(particles.MaxAmount);
        // Lifetime, size and speed are each a pair of limits, checked together as one range.
        particleChecks.MinMax(particles.ParticlesLifetime);
        particleChecks.MinMax(particles.ParticlesSize);
        particleChecks.MinMax(particles.Speed);
        particleChecks.NotNegative(particles.SpawnConeRadius);
        particleChecks.Seconds(particles.SpawnDelay);
    }
}
