using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Frame;

/// <summary>
/// Tells the player, once for each time it happens, that progress cannot be saved right now; it
/// goes away as soon as the progress is stored again. Play goes on meanwhile.
/// </summary>
public class SaveProblemNotice : Behaviour
{
    public const string Message = "Progress cannot be saved right now ({0}). Keep playing: it is kept and saved as soon as possible.";

    public CanvasGroup m_Group = null!;
    public Text m_Text = null!;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private StorageManagerBase.SaveProblemChangedEvent? m_ShowHandler;

    protected override void Awake() => show(null);

    protected override void OnEnable() => StorageManagerBase.OnSaveProblemChanged += m_ShowHandler ??= show;

    protected override void OnDisable() => StorageManagerBase.OnSaveProblemChanged -= m_ShowHandler;

    private void show(string? i_Problem)
    {
        m_Group.Alpha = i_Problem is null ? 0f : 1f;
        m_Text.Content = i_Problem is null ? string.Empty : string.Format(System.Globalization.CultureInfo.InvariantCulture, Message, i_Problem);
    }
}
