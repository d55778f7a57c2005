using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using BabyDays.Platform;
using BabyDays.Platform.Audio;
using BabyDays.Platform.Host;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;

namespace VarnelSDKSlim;

/// <summary>The SDK's run-time utilities: UI projection, muting, store and web links, small collection chores.</summary>
public static partial class Utils
{
    private const string k_StoreUrlFormat = "market://details?id={0}";
    private const int k_MaxLoggedUrlLength = 80;

    private const string k_StorePageCategory = "OpenStoreURL";
    private const string k_CrossPromoStorePageCategory = "OpenCrossPromoUrlStore";

    // Remembered between mute and unmute, per game; a second mute adds to it, so nothing it muted is forgotten.
    private static readonly RunLocal<List<AudioSource>> s_MutedSources = new(static () => []);
    private static readonly RunEvent<Action<string, string>> s_OnStorePageOpened = new(delegate { });

    /// <summary>A store page was opened: its analytics category and the store id. Analytics listens.</summary>
    public static event Action<string, string>? OnStorePageOpened
    {
        add => s_OnStorePageOpened.Add(value);
        remove => s_OnStorePageOpened.Remove(value);
    }

    /// <summary>Where a world point appears on the canvas, in world space (the canvas plane, z = 0 locally).</summary>
    public static Vector3 WorldToUISpace(Canvas i_Canvas, Vector3 i_WorldPoint)
    {
        Camera camera = Camera.FindMain(i_Canvas.Scene) ?? throw new InvalidOperationException("no main camera to project from");
        return ScreenToUISpace(i_Canvas, WorldToScreenPoint(camera, i_WorldPoint));
    }

    public static Vector3 ScreenToUISpace(Canvas i_Canvas, Vector2 i_ScreenPoint) =>
        i_Canvas.Transform.TransformPoint(new Vector3(i_Canvas.ScreenToCanvasPoint(i_ScreenPoint), 0f));

    /// <summary>Mutes every playing, unmuted source and remembers it for <see cref="UnMuteAllAudioSources"/>.</summary>
    public static void MuteAllAudioSources()
    {
        foreach (AudioSource source in GameContext.Current.Scene.FindObjectsOfType<AudioSource>())
        {
            if (source.IsPlaying && !source.Mute)
            {
                source.Mute = true;
                s_MutedSources.Value.Add(source);
            }
        }
    }

    /// <summary>Un-mutes only what <see cref="MuteAllAudioSources"/> muted, so sources muted before stay muted.</summary>
    public static void UnMuteAllAudioSources()
    {
        foreach (AudioSource source in s_MutedSources.Value)
        {
            if (!source.IsDestroyed)
            {
                source.Mute = false;
            }
        }
        s_MutedSources.Value.Clear();
    }

    /// <summary>Opens the game's store page; <paramref name="i_AppStoreId"/> is the other platform's id, unused on this one.</summary>
    public static void OpenUrlStore(string? i_GooglePlayId, string? i_AppStoreId) => OpenStorePage(i_GooglePlayId, i_AppStoreId, k_StorePageCategory);

    /// <summary>Opens another game's store page from a cross-promotion.</summary>
    public static void OpenCrossPromoUrlStore(string? i_GooglePlayId, string? i_AppStoreId) => OpenStorePage(i_GooglePlayId, i_AppStoreId, k_CrossPromoStorePageCategory);

    /// <summary>The store page address, or the empty string for an empty id or one that is not a package name.</summary>
    public static string GetUrlStore(string? i_GooglePlayId, string? i_AppStoreId)
    {
        if (string.IsNullOrEmpty(i_GooglePlayId))
        {
            return string.Empty;
        }
        // Ids may come from downloaded cross-promotion data: only a package name may go into the address.
        if (!PackageName().IsMatch(i_GooglePlayId))
        {
            GameLog.Warning($"'{Printable(i_GooglePlayId)}' is not a store id; no store page opened");
            return string.Empty;
        }
        return string.Format(CultureInfo.InvariantCulture, k_StoreUrlFormat, i_GooglePlayId);
    }

    /// <summary>Opens what the link policy allows (https pages, store pages); anything else is refused with false and a log line.</summary>
    public static bool OpenURL(string? i_Url)
    {
        if (!LinkPolicy.IsOpenable(i_Url))
        {
            GameLog.Warning($"refused to open '{Printable(i_Url)}': only https:// pages and store pages open");
            return false;
        }
        if (!GameContext.Current.UrlOpener.Open(i_Url!))
        {
            GameLog.Warning($"could not open '{Printable(i_Url)}'");
            return false;
        }
        return true;
    }

    public static int GetEnumLength(Type i_EnumType) => Enum.GetNames(i_EnumType).Length;

    public static void QuitApplication() => GameContext.Current.Application.Quit();

    public static void ToggleBool(ref bool i_Value) => i_Value = !i_Value;

    /// <summary>Removes null entries, destroyed scene objects and components included.</summary>
    public static void ClearNullInList<T>(List<T?> i_List) => i_List.RemoveAll(static item => IsMissing(item));

    public static void ClearNullInDic<TKey, TValue>(Dictionary<TKey, TValue?> i_Table) where TKey : notnull
    {
        foreach (TKey key in i_Table.Where(static entry => IsMissing(entry.Value)).Select(static entry => entry.Key).ToList())
        {
            i_Table.Remove(key);
        }
    }

    public static void InitAndClearDic<TKey, TValue>(ref Dictionary<TKey, TValue>? i_Table) where TKey : notnull
    {
        i_Table ??= [];
        i_Table.Clear();
    }

    private static void OpenStorePage(string? i_GooglePlayId, string? i_AppStoreId, string i_Category)
    {
        string url = GetUrlStore(i_GooglePlayId, i_AppStoreId);
        if (url.Length > 0 && OpenURL(url))
        {
            s_OnStorePageOpened.Raise(i_Category, i_GooglePlayId!);
        }
    }

    private static Vector2 WorldToScreenPoint(Camera i_Camera, Vector3 i_WorldPoint)
    {
        ScreenFit viewport = i_Camera.GetViewport(i_Camera.Scene.Screen);
        float aspect = viewport.Size.X / MathF.Max(1f, viewport.Size.Y);
        Matrix4x4 projection = Matrix4x4.CreatePerspectiveFieldOfView(i_Camera.FieldOfView * MathF.PI / 180f, aspect, i_Camera.NearClip, i_Camera.FarClip);
        Vector4 clip = Vector4.Transform(new Vector4(i_WorldPoint, 1f), i_Camera.ViewMatrix * projection);
        var normalized = new Vector2(clip.X, clip.Y) / clip.W;
        return viewport.Offset + (normalized * 0.5f + new Vector2(0.5f)) * viewport.Size;
    }

    private static bool IsMissing(object? i_Item) => i_Item is null or Component { IsDestroyed: true } or SceneObject { IsDestroyed: true };

    // Log lines quote outside text: keep them one short line.
    private static string Printable(string? i_Text)
    {
        string text = new((i_Text ?? "").Select(static c => char.IsControl(c) ? '?' : c).Take(k_MaxLoggedUrlLength).ToArray());
        return i_Text?.Length > k_MaxLoggedUrlLength ? text + "…" : text;
    }

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex PackageName();
}
