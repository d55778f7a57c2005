namespace VarnelSDKSlim;

/// <summary>Booleans in the preference store: 1 is true, anything else stored is false.</summary>
public static class PrefsBool
{
    // A missing key, or one stored with another type, reads as the default.
    public static bool GetBool(string i_Key, bool i_Default) =>
        GameContext.Current.Prefs.GetInt(i_Key, i_Default ? 1 : 0) == 1;

    public static void SetBool(string i_Key, bool i_State) => GameContext.Current.Prefs.SetInt(i_Key, i_State ? 1 : 0);
}
