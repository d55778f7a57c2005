using System.Numerics;
using System.Runtime.CompilerServices;
using BabyDays.Platform;
using BabyDays.Platform.Host;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.Frame;

/// <summary>
/// The limits of the values in one group of the file. Each check takes the field itself
/// (`i_Levels.DelayToUpgrade`) and names it in its message by the last part of that expression,
/// which is the field's name in the file too.
/// </summary>
internal readonly record struct ConfigChecks(string Path)
{
    public const int MinMiniGamesPerDay = 1;
    public const int MaxMiniGamesPerDay = 10;

    /// <summary>No wait, delay or animation of the game lasts longer: a player made to wait more has a locked game.</summary>
    public const float MaxSeconds = 60f;

    /// <summary>A coin amount the counter can show and a day's pay can be added to without nearing the int limit.</summary>
    public const int MaxCoins = 1_000_000_000;

    /// <summary>What a count of repeats or pieces may reach: more would stall a frame, not please a player.</summary>
    public const int MaxCount = 1000;

    public ConfigChecks Group(string i_Name) => new($"{Path}.{i_Name}");

    public void Seconds(float i_Value, [CallerArgumentExpression(nameof(i_Value))] string i_Field = "") =>
        RequireSeconds(i_Value, PathOf(i_Field), "a duration");

    public void Tween(DefaultTween i_Tween, [CallerArgumentExpression(nameof(i_Tween))] string i_Field = "") =>
        RequireSeconds(i_Tween.Duration, $"{PathOf(i_Field)}.{nameof(DefaultTween.Duration)}", "a duration");

    public void DelayedTween(DefaultTweenWithDelay i_Tween, [CallerArgumentExpression(nameof(i_Tween))] string i_Field = "")
    {
        Tween(i_Tween, i_Field);
        RequireSeconds(i_Tween.Delay, $"{PathOf(i_Field)}.{nameof(DefaultTweenWithDelay.Delay)}", "a delay");
    }

    public void Coins(int i_Value, [CallerArgumentExpression(nameof(i_Value))] string i_Field = "") =>
        Require(i_Value is >= 0 and <= MaxCoins, PathOf(i_Field), $"a coin amount must be between 0 and {MaxCoins}, got {i_Value}");

    /// <summary>A count from <paramref name="i_Min"/> up to <see cref="MaxCount"/>.</summary>
    public void Count(int i_Value, int i_Min, [CallerArgumentExpression(nameof(i_Value))] string i_Field = "")
    {
        Require(i_Value >= i_Min, PathOf(i_Field), $"must be at least {i_Min}, got {i_Value}");
        Require(i_Value <= MaxCount, PathOf(i_Field), $"may be at most {MaxCount}, got {i_Value}");
    }

    /// <summary>A link the player may tap: empty (none), or one the link policy opens. Checked here, not first when tapped.</summary>
    public void Link(string i_Url, [CallerArgumentExpression(nameof(i_Url))] string i_Field = "") =>
        Require(i_Url.Length == 0 || LinkPolicy.IsOpenable(i_Url), PathOf(i_Field), $"must be empty or {LinkPolicy.Rule}");

    public void DayRange(Vector2Int i_Range, [CallerArgumentExpression(nameof(i_Range))] string i_Field = "")
    {
        bool fits = i_Range.X >= MinMiniGamesPerDay && i_Range.X < i_Range.Y && i_Range.Y <= MaxMiniGamesPerDay + 1;
        Require(fits, PathOf(i_Field), $"a day must have between {MinMiniGamesPerDay} and {MaxMiniGamesPerDay} minigames (x inclusive, y exclusive), got [{i_Range.X}, {i_Range.Y}]");
    }

    public void Positive(float i_Value, [CallerArgumentExpression(nameof(i_Value))] string i_Field = "") =>
        Require(i_Value > 0f, PathOf(i_Field), $"must be greater than 0, got {i_Value}");

    public void NotNegative(float i_Value, [CallerArgumentExpression(nameof(i_Value))] string i_Field = "") =>
        Require(i_Value >= 0f, PathOf(i_Field), $"cannot be negative, got {i_Value}");

    public void Fraction(float i_Value, [CallerArgumentExpression(nameof(i_Value))] string i_Field = "") =>
        Require(i_Value is >= 0f and <= 1f, PathOf(i_Field), $"must be between 0 and 1, got {i_Value}");

    /// <summary>A [min, max] pair: neither below 0, the first not above the second.</summary>
    public void MinMax(Vector2 i_Range, [CallerArgumentExpression(nameof(i_Range))] string i_Field = "") =>
        Require(i_Range.X >= 0f && i_Range.X <= i_Range.Y, PathOf(i_Field), $"must be [min, max] with 0 <= min <= max, got [{i_Range.X}, {i_Range.Y}]");

    /// <summary>An angle range in degrees, its first value not above the second.</summary>
    public void AngleRange(float i_Min, float i_Max, [CallerArgumentExpression(nameof(i_Min))] string i_Field = "") =>
        Require(i_Min <= i_Max, PathOf(i_Field), $"cannot be above the range's maximum, got {i_Min} > {i_Max}");

    /// <summary>The entry every kind without one of its own falls back to.</summary>
    public void FallbackEntry<TKey, TValue>(Dictionary<TKey, TValue> i_Table, TKey i_Key, [CallerArgumentExpression(nameof(i_Table))] string i_Field = "")
        where TKey : notnull =>
        Require(i_Table.ContainsKey(i_Key), PathOf(i_Field), $"needs a {i_Key} entry: every kind without an entry of its own uses it");

    public void OneOf(string i_Value, string[] i_Names, [CallerArgumentExpression(nameof(i_Value))] string i_Field = "") =>
        Require(Array.IndexOf(i_Names, i_Value) >= 0, PathOf(i_Field), $"must be one of {string.Join(", ", i_Names)}, got \"{i_Value}\"");

    /// <summary>The address may hold a secret, so the message gives the rule, not the value.</summary>
    public void RemoteAddress(string i_Url, [CallerArgumentExpression(nameof(i_Url))] string i_Field = "")
    {
        bool fits = true;
        try
        {
            RemoteConfigAddress.Parse(i_Url);
        }
        catch (InvalidOperationException)
        {
            fits = false;
        }
        Require(fits, PathOf(i_Field), RemoteConfigAddress.Rule);
    }

    /// <summary>The baby is dressed differently every day, so each look needs a second one to change to.</summary>
    public void Choices<T>(List<T> i_List, [CallerArgumentExpression(nameof(i_List))] string i_Field = "") =>
        Require(i_List.Count >= 2, PathOf(i_Field), $"needs at least two entries so each day can differ from the last, got {i_List.Count}");

    public void Names(List<string> i_Names, [CallerArgumentExpression(nameof(i_Names))] string i_Field = "")
    {
        for (int i = 0; i < i_Names.Count; i++)
        {
            Require(!string.IsNullOrWhiteSpace(i_Names[i]), $"{PathOf(i_Field)}[{i}]", "needs a name");
        }
    }

    public void NoEmptyEntries<T>(List<T> i_List, [CallerArgumentExpression(nameof(i_List))] string i_Field = "") where T : class
    {
        for (int i = 0; i < i_List.Count; i++)
        {
            Require(i_List[i] is not null, $"{PathOf(i_Field)}[{i}]", "an entry cannot be null");
        }
    }

    public void NoEmptyEntries<TKey, TValue>(Dictionary<TKey, TValue> i_Table, [CallerArgumentExpression(nameof(i_Table))] string i_Field = "")
        where TKey : notnull where TValue : class
    {
        foreach ((TKey key, TValue value) in i_Table)
        {
            Require(value is not null, $"{PathOf(i_Field)}.{key}", "an entry cannot be null");
        }
    }

    /// <summary>A curve of amounts to reach: it needs keys, and every amount must be above 0.</summary>
    public void PositiveCurve(AnimationCurve i_Curve, [CallerArgumentExpression(nameof(i_Curve))] string i_Field = "")
    {
        Require(i_Curve.Keys.Length > 0, PathOf(i_Field), "needs at least one key");
        for (int i = 0; i < i_Curve.Keys.Length; i++)
        {
            Require(i_Curve.Keys[i].Value > 0f, $"{PathOf(i_Field)}[{i}].Value", $"must be greater than 0, got {i_Curve.Keys[i].Value}");
        }
    }

    /// <summary>One stage for every room level that can be stored, each with a name and bar art that <paramref name="i_IsKnownArt"/> knows.</summary>
    public void RoomStages(List<UpgradeElementData> i_Stages, int i_Required, Func<string, bool> i_IsKnownArt, [CallerArgumentExpression(nameof(i_Stages))] string i_Field = "")
    {
        Require(i_Stages.Count >= i_Required, PathOf(i_Field), $"needs an entry for every room level from 0 to {i_Required - 1} ({i_Required} entries), got {i_Stages.Count}");
        for (int i = 0; i < i_Stages.Count; i++)
        {
            string entry = $"{PathOf(i_Field)}[{i}]";
            Require(!string.IsNullOrWhiteSpace(i_Stages[i].Name), $"{entry}.Name", "needs a name");
            Require(i_IsKnownArt(i_Stages[i].Background), $"{entry}.Background", $"names no known bar art, got \"{i_Stages[i].Background}\"");
            Require(i_IsKnownArt(i_Stages[i].Fill), $"{entry}.Fill", $"names no known bar art, got \"{i_Stages[i].Fill}\"");
        }
    }

    /// <summary>Every value of the enumeration has its entry: the game looks each one up.</summary>
    public void EveryKey<TKey, TValue>(Dictionary<TKey, TValue> i_Table, [CallerArgumentExpression(nameof(i_Table))] string i_Field = "")
        where TKey : struct, Enum
    {
        TKey[] missing = Enum.GetValues<TKey>().Where(key => !i_Table.ContainsKey(key)).ToArray();
        Require(missing.Length == 0, PathOf(i_Field), $"every {typeof(TKey).Name} value needs an entry, missing {string.Join(", ", missing)}");
    }

    /// <summary>A rule a group states for itself, on the named field of this group.</summary>
    public void Rule(bool i_Holds, string i_Field, string i_Rule) => Require(i_Holds, $"{Path}.{i_Field}", i_Rule);

    private string PathOf(string i_Field) => $"{Path}.{i_Field[(i_Field.LastIndexOf('.') + 1)..]}";

    private static void RequireSeconds(float i_Value, string i_Path, string i_What)
    {
        Require(i_Value >= 0f, i_Path, $"{i_What} cannot be negative, got {i_Value}");
        Require(i_Value <= MaxSeconds, i_Path, $"{i_What} may be at most {MaxSeconds} seconds, got {i_Value}");
    }

    private static void Require(bool i_Holds, string i_Path, string i_Rule)
    {
        if (!i_Holds)
        {
            throw new GameConfigException(i_Path, i_Rule);
        }
    }
}
