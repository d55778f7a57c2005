namespace VarnelSDKSlim;

/// <summary>
/// Base of configuration assets: one instance per type and running game, loaded on first use
/// through the asset loader the game's bootstrap installs.
/// </summary>
public class SingletonAsset<T> where T : class
{
    private static readonly RunLocal<T?> s_Instance = new(static () => null);

    private static readonly RunLocal<Func<T?>?> s_Loader = new(static () => null);

    /// <summary>Reads the packaged asset of type T; null when there is none.</summary>
    public static Func<T?>? Loader
    {
        get => s_Loader.Value;
        set => s_Loader.Value = value;
    }

    public static T Instance
    {
        get
        {
            T? instance = s_Instance.Value;
            if (instance is null)
            {
                instance = Loader?.Invoke();
                s_Instance.Value = instance;
            }
            return instance!;
        }
    }

    /// <summary>Installs an already loaded asset (the bootstrap does this after validating it).</summary>
    public static void SetInstance(T? i_Instance) => s_Instance.Value = i_Instance;
}
