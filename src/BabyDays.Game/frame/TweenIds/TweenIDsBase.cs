using System.Reflection;

namespace BabyDays.Game;

/// <summary>Tween ids shared by the whole game; only the ids spared on reset outlive a game reset.</summary>
public class TweenIDsBase
{
    public const int RateUsRays = -100;
    public const int NoKillOnReset = -90;
    public const int Default = -80;

    public static readonly int[] IdsBase = [RateUsRays, NoKillOnReset];

    private static int[] m_IdsToExcludeFromGameReset = [];

    protected TweenIDsBase()
    {
    }

    /// <summary>The SDK's spared ids followed by the game's own, built once.</summary>
    public static int[] IdsToExcludeFromGameReset
    {
        get
        {
            if (m_IdsToExcludeFromGameReset.Length == 0)
            {
                m_IdsToExcludeFromGameReset = [.. IdsBase, .. TweenIDs.Ids];
            }
            return m_IdsToExcludeFromGameReset;
        }
    }

    /// <summary>Every id constant by name, for the tween animators' id picker.</summary>
    public static IReadOnlyList<KeyValuePair<string, int>> ValuesDropdownData =>
        typeof(TweenIDs).GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            .Where(constant => constant.IsLiteral && constant.FieldType == typeof(int))
            .Select(constant => new KeyValuePair<string, int>(constant.Name, (int)constant.GetRawConstantValue()!))
            .ToList();
}
