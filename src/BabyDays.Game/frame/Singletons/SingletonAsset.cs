namespace VarnelSDKSlim;

/// <summary>
/// Base of configuration assets: one instance per type, loaded on first use through the asset
/// loader the game's bootstrap installs.
/// </summary>
public class SingletonAsset<T> where T : class
{
    private static T? s_Instance;

    /// <summary>Reads the packaged asset of type T; null when there is none.</summary>
    public static Func<T?>? Loader { get; set; }

    public static T Instance
    {
        get
        {
            s_Instance ??= Loader?.Invoke();
            return s_Instance!;
        }
    }

    /// <summary>Installs an already loaded asset (the bootstrap does this after validating it).</summary>
    public static void SetInstance(T? i_Instance) => s_Instance = i_Instance;
}
