/*
 * Carries one analytics key and its value, with a flag telling which value field counts. Public
 * constructors store the key, then call a setter, which clears every value before storing its own,
 * so no two flags are up together. AnalyticsSink tests IsLong, then IsDouble, and writes the rest
 * as text.
 */
namespace VarnelSDKSlim;

#pragma warning disable CS8981 // the services know the record by this name
/// <summary>One analytics parameter: a key with exactly one of a string, a 64-bit integer or a double.</summary>
public struct kv
{
    public string key;
    public bool IsString;
    public string valueString;
    public bool IsLong;
    public long valueLong;
    public bool IsDouble;
    public double valueDouble;

    public kv(string i_Key, int i_Value) : this(i_Key) => SetValueLong(i_Value);

    public kv(string i_Key, long i_Value) : this(i_Key) => SetValueLong(i_Value);

    public kv(string i_Key, string i_Value) : this(i_Key) => SetValueString(i_Value);

    /// <summary>
    /// Sent as text, so true reaches the log as the string "True", not a JSON boolean.
    /// </summary>
    public kv(string i_Key, bool i_Value) : this(i_Key) => SetValueString(i_Value ? "True" : "False");

    /// <summary>
    /// Widening keeps the float's rounding: 0.1f is stored as about 0.10000000149.
    /// </summary>
    public kv(string i_Key, float i_Value) : this(i_Key) => SetValueDouble(i_Value);

    private kv(string i_Key)
    {
        key = i_Key;
        valueString = string.Empty;
    }

    /// <summary>The value as an object of its kind, for the services that take objects.</summary>
    public readonly object Value => IsString ? valueString : IsLong ? valueLong : valueDouble;

    /// <summary>
    /// Keeps the key; no kind is set until a setter runs.
    /// </summary>
    public void ClearValues()
    {
        IsString = IsLong = IsDouble = false;
        valueString = string.Empty;
        valueLong = 0;
        valueDouble = 0;
    }

    public void SetValueString(string i_Value)
    {
        ClearValues();
        valueString = i_Value;
        IsString = true;
    }

    public void SetValueLong(long i_Value)
    {
        ClearValues();
        valueLong = i_Value;
        IsLong = true;
    }

    public void SetValueDouble(double i_Value)
    {
        ClearValues();
        valueDouble = i_Value;
        IsDouble = true;
    }
}
#pragma warning restore CS8981
