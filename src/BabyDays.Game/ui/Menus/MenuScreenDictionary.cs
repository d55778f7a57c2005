namespace VarnelSDKSlim;

/// <summary>Screens by the class name of their component.</summary>
public class MenuScreenDictionary : SerializedDictionary<string, MenuScreenBase>
{
}
