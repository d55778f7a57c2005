using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Runtime.InteropServices;
using BabyDays.Game;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.UI;

namespace VarnelSDKSlim.QAReport;

/// <summary>
/// Records, in a development build only, how each level ran: frame rate, draw calls, triangles and
/// memory once per <see cref="ReportFrequency"/>, and every warning and error with its time and
/// place. The save button writes the whole document into the data folder, then posts it to the
/// team's upload service when one is configured; the file stays whatever the upload does.
/// </summary>
[ExecutionOrder(eExecutionOrder.QAReportManager)]
public class QAReport : Singleton<QAReport>
{
    public const string ProductName = "Baby Days";
    public const string BundleID = "baby-days";
    public const int FrameSamples = 15;

    public float ReportFrequency = 1f;
    public string QAReportVersion = "1";
    public ExtendedButton SaveReportButton = null!;
    public Text StatusText = null!;
    public Transform? PlayerTransform;

    public QAReportData Data = new();
    public QA_LevelInfo? TempLevelInfo;
    public bool RecordingLevel;

    private readonly float[] m_FrameTimes = new float[FrameSamples];
    private int m_FrameCount;
    private float m_LastTime;
    private float m_TimeToAddEntry;
    private string m_ExportedJSON = "";
    private Task<string?>? m_Upload;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    // One delegate per event type: the same handler ends the level for every ending.
    private GameManagerBase.LevelEvent? m_OnLevelEndedAsLevelEvent;
    private GameManagerBase.GameEvent? m_OnLevelEndedAsGameEvent;
    private GameManagerBase.LevelEvent? m_OnLevelStartedHandler;
    private GameLog.MessageLogged? m_OnMessageLoggedHandler;

    /// <summary>Where the last export was written; null before the first.</summary>
    public string? LastExportPath { get; private set; }

    /// <summary>The upload of the last export, still running or finished; null when none was sent.</summary>
    public Task<string?>? Upload => m_Upload;

    /// <summary>1000 over the mean frame time in milliseconds of the last <see cref="FrameSamples"/> frames, rounded half to even.</summary>
    public int Profiler_FPS
    {
        get
        {
            int count = Math.Min(m_FrameCount, FrameSamples);
            float sum = 0f;
            for (int i = 0; i < count; i++)
            {
                sum += m_FrameTimes[i];
            }
            float milliseconds = count == 0 ? 0f : sum / count * 1000f;
            return milliseconds <= 0f ? 0 : (int)Math.Round(1000.0 / milliseconds, MidpointRounding.ToEven);
        }
    }

    public static float SystemMemory => mebibytes(Environment.WorkingSet);

    public static float GCMemory => mebibytes(System.GC.GetTotalMemory(false));

    private float now => (float)Scene.Time.UnscaledTime;

    private string m_TimeStamp => (now - m_LastTime).ToString(CultureInfo.InvariantCulture);

    private string m_PlayerPos
    {
        get
        {
            if (PlayerTransform is null)
            {
                return "";
            }
            Vector3 p = PlayerTransform.Position;
            return string.Create(CultureInfo.InvariantCulture, $"({p.X:F2}, {p.Y:F2}, {p.Z:F2})");
        }
    }

    /// <summary>Writes the document into the data folder, then posts it; a failure shows beside the button.</summary>
    public void ExportData()
    {
        m_ExportedJSON = QAReportJson.Write(Data);
        string fileName = QAConstants.FileName(Data.BuildInfo, DateTime.Now);
        string folder = QAConstants.JSONFolderPath(GameContext.Current.Application.DataFolder);
        try
        {
            Directory.CreateDirectory(folder);
            LastExportPath = Path.Combine(folder, fileName);
            File.WriteAllText(LastExportPath, m_ExportedJSON + "\n");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            showStatus($"QA report not saved: {failure.Message}");
            return;
        }
        showStatus($"QA report saved: {LastExportPath}");
        DebugVariablesEditor debug = GameConfig.Instance.Debug;
        if (RemoteConfigAddress.Parse(debug.QAReportUploadUrl) is { } endpoint)
        {
            m_Upload = new QAReportUploader(endpoint, debug.QAReportChannelId).PostAsync(fileName, Data.BuildInfo.BundleID, m_ExportedJSON);
        }
    }

    public static QAReportData ImportData(string i_Json) => QAReportJson.Read(i_Json);

    protected override void OnEnable()
    {
        if (!GameContext.Current.Application.IsDevelopmentBuild)
        {
            SceneObject.SetActive(false);
            return;
        }
        GameManagerBase.OnLevelStarted += m_OnLevelStartedHandler ??= onLevelStarted;
        m_OnLevelEndedAsLevelEvent ??= onLevelEnded;
        m_OnLevelEndedAsGameEvent ??= onLevelEnded;
        GameManagerBase.OnLevelCompleted += m_OnLevelEndedAsLevelEvent;
        GameManagerBase.OnLevelFailed += m_OnLevelEndedAsLevelEvent;
        GameManagerBase.OnLevelFailedNoContinue += m_OnLevelEndedAsLevelEvent;
        GameManagerBase.OnLevelReset += m_OnLevelEndedAsGameEvent;
        GameManagerBase.OnGameReset += m_OnLevelEndedAsGameEvent;
        GameLog.OnMessageLogged += m_OnMessageLoggedHandler ??= onMessageLogged;
        Scene.HookFailed += onHookFailed;
        SaveReportButton.onDown = (SaveReportButton.onDown + ExportData)!;
        SaveReportButton.SceneObject.SetActive(false);
        setUp();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameManagerBase.OnLevelStarted -= m_OnLevelStartedHandler;
        GameManagerBase.OnLevelCompleted -= m_OnLevelEndedAsLevelEvent;
        GameManagerBase.OnLevelFailed -= m_OnLevelEndedAsLevelEvent;
        GameManagerBase.OnLevelFailedNoContinue -= m_OnLevelEndedAsLevelEvent;
        GameManagerBase.OnLevelReset -= m_OnLevelEndedAsGameEvent;
        GameManagerBase.OnGameReset -= m_OnLevelEndedAsGameEvent;
        GameLog.OnMessageLogged -= m_OnMessageLoggedHandler;
        Scene.HookFailed -= onHookFailed;
        SaveReportButton.onDown = (SaveReportButton.onDown - ExportData)!;
    }

    protected override void Update()
    {
        m_FrameTimes[m_FrameCount % FrameSamples] = Scene.Time.UnscaledDeltaTime;
        m_FrameCount++;
        if (m_Upload is { IsCompleted: true } upload)
        {
            m_Upload = null;
            onUploaded(upload.Result);
        }
    }

    protected override void FixedUpdate()
    {
        if (RecordingLevel && now - m_TimeToAddEntry > ReportFrequency)
        {
            takeSample(TempLevelInfo!);
        }
    }

    private void setUp()
    {
        Data.GlobalInfo.LoadingTime = now;
        Data.GlobalInfo.LoadingMemory = SystemMemory;
        Data.GlobalInfo.LoadingGC = GCMemory;
        Data.BuildInfo = new QA_BuildInfo
        {
            Name = ProductName,
            BundleID = BundleID,
            Version = typeof(QAReport).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown",
            EngineVersion = RuntimeInformation.FrameworkDescription,
            ReportVersion = QAReportVersion,
        };
        Data.DeviceInfo = deviceInfo();
    }

    private QA_DeviceInfo deviceInfo()
    {
        string graphics = GameContext.Current.Application.GraphicsDevice;
        int split = graphics.LastIndexOf(", ", StringComparison.Ordinal);
        var screen = Scene.Screen;
        float inches = screen.Dpi > 0f ? MathF.Sqrt((screen.Width * screen.Width) + (screen.Height * screen.Height)) / screen.Dpi : 0f;
        return new QA_DeviceInfo
        {
            OS = RuntimeInformation.OSDescription,
            CPU = $"{RuntimeInformation.ProcessArchitecture}, {Environment.ProcessorCount} cores",
            SystemMemory = (System.GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20).ToString(CultureInfo.InvariantCulture),
            GPU = split < 0 ? graphics : graphics[..split],
            GPU_Memory = "",
            GraphicsAPI = split < 0 ? "" : graphics[(split + 2)..],
            Resolution = $"{screen.Height} / {screen.Width}",
            ScreenSize = string.Create(CultureInfo.InvariantCulture, $"~{inches:0.0}\""),
        };
    }

    private void onLevelStarted()
    {
        RecordingLevel = true;
        m_LastTime = now;
        m_TimeToAddEntry = now;
        TempLevelInfo = new QA_LevelInfo();
    }

    private void onLevelEnded()
    {
        if (RecordingLevel)
        {
            RecordingLevel = false;
            QA_LevelInfo level = TempLevelInfo!;
            level.TimePlaying.SetUniqueEntry(entry(eLevelDataEntry.SingleEntry, (now - m_LastTime).ToString(CultureInfo.InvariantCulture)));
            int number = StorageManager.Instance.CurrentLevel;
            if (Data.LevelInfo.TryGetValue(number, out QA_LevelInfo? earlier))
            {
                earlier.Merge(level);
            }
            else
            {
                Data.LevelInfo[number] = level;
            }
        }
        SaveReportButton.SceneObject.SetActive(true);
    }

    private void takeSample(QA_LevelInfo i_Level)
    {
        m_TimeToAddEntry = now;
        var stats = Scene.Stats;
        i_Level.FPS.AddEntry(value(Profiler_FPS));
        i_Level.Batches.AddEntry(value(stats.DrawCalls));
        i_Level.Triangles.AddEntry(value(stats.Triangles));
        i_Level.SystemMemory.AddEntry(value(SystemMemory));
        i_Level.GC.AddEntry(value(GCMemory));
    }

    private QA_LevelDataEntry value(float i_Value) => entry(eLevelDataEntry.Values, i_Value.ToString(CultureInfo.InvariantCulture));

    private QA_LevelDataEntry entry(eLevelDataEntry i_Type, string i_Value) => new(i_Type, i_Value, m_TimeStamp, m_PlayerPos, "");

    private void onMessageLogged(string i_Message, string i_StackTrace, eLogType i_Type)
    {
        if (i_Type != eLogType.Log)
        {
            record(new QA_LogMessages(i_Message, i_StackTrace), i_Type == eLogType.Error);
        }
    }

    private void onHookFailed(Behaviour i_Behaviour, LifecycleHook i_Hook, Exception i_Failure) =>
        record(new QA_LogMessages($"{i_Hook} of {i_Behaviour} failed: {i_Failure.Message}", i_Failure.StackTrace ?? ""), i_IsError: true);

    private void record(QA_LogMessages i_Message, bool i_IsError)
    {
        string text = i_Message.ToJSon();
        if (RecordingLevel)
        {
            QA_LevelInfo level = TempLevelInfo!;
            (i_IsError ? level.Errors : level.Warnings).AddEntry(new QA_LevelDataEntry(eLevelDataEntry.Messages, text, m_TimeStamp, m_PlayerPos, ""));
            return;
        }
        var global = new QA_LevelDataEntry(eLevelDataEntry.Messages, text, now.ToString(CultureInfo.InvariantCulture), "", StorageManager.Instance.CurrentLevel.ToString(CultureInfo.InvariantCulture));
        (i_IsError ? Data.GlobalInfo.Errors : Data.GlobalInfo.Warnings).AddEntry(global);
    }

    private void onUploaded(string? i_Problem)
    {
        if (i_Problem is null)
        {
            SaveReportButton.SceneObject.SetActive(false);
            showStatus($"QA report sent; saved: {LastExportPath}");
        }
        else
        {
            showStatus($"QA report saved: {LastExportPath}; not sent: {i_Problem}. Tap to try again.");
        }
    }

    private void showStatus(string i_Text)
    {
        StatusText.Content = i_Text;
        GameLog.Log(i_Text);
    }

    private static float mebibytes(long i_Bytes) => MathF.Round(i_Bytes / (float)(1 << 20), 2);
}
