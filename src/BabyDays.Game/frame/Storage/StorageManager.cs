/*
 * Extends the inherited storage with room progress and a coin event of its own. Stored properties
 * read and write the current game's preference store directly, so a GameContext must be set first.
 * Balance changes go through SetCollectable, where the base stores and announces the amount before
 * the coin handlers run.
 */
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.Frame;

/// <summary>The game's stored values on top of the SDK's: the room's progress and spare values.</summary>
[ExecutionOrder(eExecutionOrder.StorageManager)]
public class StorageManager : StorageManagerBase
{
    private const string ExtendedVariablePersistentKey = "ExtendedVariablePersistent";
    private const string RoomLevelKey = "RoomLevel";
    private const string RoomLevelExperienceKey = "RoomLevelExperience";

    /// <summary>Raised after every change of the coin collectable; a list of its own, apart from the base's.</summary>
    private static readonly RunEvent<CoinsAmountChangedEvent> s_OnCoinsAmountChanged = new(delegate { });

    /// <summary>
    /// With collectables off, the CoinsAmount setter bypasses SetCollectable and raises only the
    /// base's event, so subscribers here hear nothing from it.
    /// </summary>
    public static new event CoinsAmountChangedEvent? OnCoinsAmountChanged
    {
        add => s_OnCoinsAmountChanged.Add(value);
        remove => s_OnCoinsAmountChanged.Remove(value);
    }

    /// <summary>
    /// Held in a plain field, so it is lost when the component goes.
    /// </summary>
    public int ExtendedVariableNonPersistent;

    public int ExtendedVariablePersistent
    {
        get => GameContext.Current.Prefs.GetInt(ExtendedVariablePersistentKey, 0);
        set => GameContext.Current.Prefs.SetInt(ExtendedVariablePersistentKey, value);
    }

    public int RoomLevel
    {
        get => StoredRange.Count(GameContext.Current.Prefs.GetInt(RoomLevelKey, 0));
        set => GameContext.Current.Prefs.SetInt(RoomLevelKey, value);
    }

    public float RoomLevelExperience
    {
        get => StoredRange.Amount(GameContext.Current.Prefs.GetFloat(RoomLevelExperienceKey, 0f));
        set => GameContext.Current.Prefs.SetFloat(RoomLevelExperienceKey, value);
    }

    public override void SetCollectable(eCollectableType i_CollectableType, int i_Amount)
    {
        base.SetCollectable(i_CollectableType, i_Amount);
        if (i_CollectableType == eCollectableType.Coin)
        {
            foreach (CoinsAmountChangedEvent handler in s_OnCoinsAmountChanged.Handlers)
            {
                // Handlers get the new balance, not the difference: adding 5 to 10 passes 15.
                // Setting an unchanged amount still raises.
                handler(i_Amount);
            }
        }
    }
}
