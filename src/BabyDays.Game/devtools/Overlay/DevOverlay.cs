using System.Globalization;
using System.Numerics;
using System.Text;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Input;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.DevTools;

/// <summary>
/// What a developer wants to see while the game runs: the frame rate and a graph of each frame's
/// logic, drawing and waiting, the live counts of the scene, the day's minigames, the stored
/// preferences and the last log lines. The graph moves every frame without allocating; the texts
/// are rebuilt a few times a second into reused buffers.
/// </summary>
public class DevOverlay : Behaviour
{
    public const Key ToggleKey = Key.F12;
    public const int LogLineCount = 5;
    public const int PreferenceLineCount = 14;

    /// <summary>Four times a second: fast enough to follow, slow enough that the texts' strings cost nothing worth measuring.</summary>
    public const float TextRefreshSeconds = 0.25f;

    /// <summary>A full column is four frames at 60 frames a second: a frame that misses its slot stands out, a slow one still fits.</summary>
    public const float GraphFullSeconds = 4f / 60f;

    public SceneObject m_Panel = null!;
    public Text m_Summary = null!;
    public Text m_Preferences = null!;
    public Text m_Log = null!;

    /// <summary>Per graph column, its logic, draw and wait bars, stacked from the bottom.</summary>
    public RectTransform[] m_Bars = [];
    public float m_GraphHeight;

    private readonly StringBuilder m_Text = new(1024);
    private readonly List<string> m_Keys = [];
    private readonly string[] m_LogLines = new string[LogLineCount];
    private int m_LogCount;
    private int m_Column;
    private float m_SinceRefresh = float.MaxValue;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameLog.MessageLogged? m_OnMessageLoggedHandler;

    public bool IsShowing => m_Panel.ActiveSelf;

    protected override void OnEnable() => GameLog.OnMessageLogged += m_OnMessageLoggedHandler ??= onMessageLogged;

    protected override void OnDisable() => GameLog.OnMessageLogged -= m_OnMessageLoggedHandler;

    protected override void Update()
    {
        if (Scene.Keyboard.WentDown(ToggleKey))
        {
            m_Panel.SetActive(!m_Panel.ActiveSelf);
        }
        if (!m_Panel.ActiveSelf)
        {
            return;
        }
        drawColumn(Scene.Stats);
        m_SinceRefresh += Scene.Time.UnscaledDeltaTime;
        if (m_SinceRefresh >= TextRefreshSeconds)
        {
            m_SinceRefresh = 0f;
            refreshTexts();
        }
    }

    private void drawColumn(FrameStats i_Stats)
    {
        int columns = m_Bars.Length / 3;
        if (columns == 0)
        {
            return;
        }
        float bottom = 0f;
        bottom = stack(m_Bars[m_Column * 3], bottom, i_Stats.LogicSeconds);
        bottom = stack(m_Bars[(m_Column * 3) + 1], bottom, i_Stats.DrawSeconds);
        stack(m_Bars[(m_Column * 3) + 2], bottom, i_Stats.WaitSeconds);
        m_Column = (m_Column + 1) % columns;
    }

    private float stack(RectTransform i_Bar, float i_Bottom, float i_Seconds)
    {
        float height = MathF.Min(m_GraphHeight - i_Bottom, i_Seconds / GraphFullSeconds * m_GraphHeight);
        i_Bar.AnchoredPosition = new Vector2(i_Bar.AnchoredPosition.X, i_Bottom);
        i_Bar.SizeDelta = new Vector2(i_Bar.SizeDelta.X, MathF.Max(0f, height));
        return i_Bottom + MathF.Max(0f, height);
    }

    private void refreshTexts()
    {
        m_Summary.Content = summary();
        m_Preferences.Content = preferences();
        m_Log.Content = logLines();
    }

    private string summary()
    {
        FrameStats stats = Scene.Stats;
        float frame = stats.LogicSeconds + stats.DrawSeconds + stats.WaitSeconds;
        StringBuilder text = m_Text.Clear();
        text.Append(CultureInfo.InvariantCulture, $"FPS {(frame > 0f ? 1f / frame : 0f):0}   logic {stats.LogicSeconds * 1000f:0.0} ms   draw {stats.DrawSeconds * 1000f:0.0} ms   wait {stats.WaitSeconds * 1000f:0.0} ms\n");
        text.Append(CultureInfo.InvariantCulture, $"draw calls {stats.DrawCalls}   triangles {stats.Triangles}\n");
        text.Append(CultureInfo.InvariantCulture, $"objects {countObjects()}   tweens {Scene.Tweens.ActiveCount}   particles {countParticles()}   pooled {countPooled()}\n");
        appendDay(text);
        return text.ToString();
    }

    private void appendDay(StringBuilder i_Text)
    {
        LevelManager level = LevelManager.Instance;
        bool playing = GameManager.Instance.GameState == eGameState.Playing;
        i_Text.Append(CultureInfo.InvariantCulture, $"day {StorageManager.Instance.CurrentLevel}:");
        foreach (eMiniGames miniGame in level.SelectedMiniGames)
        {
            bool active = playing && miniGame == level.ActiveMiniGame;
            i_Text.Append(active ? " [" : " ").Append(miniGame.ToString()).Append(active ? "]" : "");
        }
    }

    private string preferences()
    {
        m_Keys.Clear();
        GameContext.Current.Prefs.CopyKeysTo(m_Keys);
        m_Keys.Sort(StringComparer.Ordinal);
        StringBuilder text = m_Text.Clear().Append(CultureInfo.InvariantCulture, $"preferences ({m_Keys.Count})");
        int shown = Math.Min(m_Keys.Count, PreferenceLineCount);
        for (int i = 0; i < shown; i++)
        {
            text.Append('\n').Append(m_Keys[i]).Append(" = ").Append(GameContext.Current.Prefs.Describe(m_Keys[i]));
        }
        if (m_Keys.Count > shown)
        {
            text.Append(CultureInfo.InvariantCulture, $"\n… {m_Keys.Count - shown} more");
        }
        return text.ToString();
    }

    private string logLines()
    {
        StringBuilder text = m_Text.Clear().Append("log");
        int first = Math.Max(0, m_LogCount - LogLineCount);
        for (int i = first; i < m_LogCount; i++)
        {
            text.Append('\n').Append(m_LogLines[i % LogLineCount]);
        }
        return text.ToString();
    }

    private void onMessageLogged(string i_Message, string i_StackTrace, eLogType i_Type)
    {
        m_LogLines[m_LogCount % LogLineCount] = i_Type == eLogType.Log ? i_Message : $"{i_Type}: {i_Message}";
        m_LogCount++;
    }

    private int countObjects()
    {
        int count = 0;
        IReadOnlyList<SceneObject> roots = Scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            count += countUnder(roots[i].Transform);
        }
        return count;
    }

    private static int countUnder(Transform i_Transform)
    {
        int count = 1;
        for (int i = 0; i < i_Transform.ChildCount; i++)
        {
            count += countUnder(i_Transform.GetChild(i));
        }
        return count;
    }

    private int countParticles()
    {
        int count = 0;
        IReadOnlyList<ParticleSystem> systems = Scene.Effects.ParticleSystems;
        for (int i = 0; i < systems.Count; i++)
        {
            count += systems[i].ParticleCount;
        }
        return count;
    }

    private static int countPooled()
    {
        int count = 0;
        foreach (SceneObjectList pooled in PoolManager.Instance.AvailableObjects.Values)
        {
            count += pooled.List.Count;
        }
        return count;
    }
}
