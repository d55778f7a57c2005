namespace BabyDays.Game;

/// <summary>Authored data of one collectable kind.</summary>
public class CollectableData
{
    /// <summary>The stored amount before anything was stored.</summary>
    public int InitialValue;

    public eCollectableType Type;
}
