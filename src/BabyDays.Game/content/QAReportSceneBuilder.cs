using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;
using static BabyDays.Game.UI.MenuWidgets;
using QAReportRecorder = VarnelSDKSlim.QAReport.QAReport;

namespace BabyDays.Game.Content;

/// <summary>
/// The QA report and its save button in the bottom-left corner, with a line above it that says
/// where the report went. Built in every game: the report switches itself off outside a development build.
/// </summary>
public static class QAReportSceneBuilder
{
    public const string CanvasName = "QA Report Canvas";
    public const string SaveButtonName = "QA Save Button";
    public const string StatusName = "QA Status";

    // With the developer tools, above every screen.
    private const int k_SortOrder = 1100;

    private static readonly Vector2 s_ButtonSize = new(300f, 70f);

    public static QAReportRecorder Add(Scene i_Scene)
    {
        SceneObject canvas = i_Scene.CreateUIObject(CanvasName);
        canvas.AddComponent<Canvas>().SortOrder = k_SortOrder;
        var corner = new Vector2(0f, 0f);
        SceneObject save = AddButton<ExtendedButton>(canvas, SaveButtonName, "Save QA report", Pink, new Spot(corner, new Vector2(16f, 24f)), s_ButtonSize, DevToolsSceneBuilder.LabelName);
        Text status = AddLabel(canvas, StatusName, "", 24f, White, new Spot(corner, new Vector2(16f, 104f)), new Vector2(1040f, 90f));
        status.Alignment = TextAnchor.LowerLeft;
        Outline(status, Ink, 3f);
        QAReportRecorder report = canvas.AddComponent<QAReportRecorder>();
        report.SaveReportButton = save.GetComponent<ExtendedButton>()!;
        report.StatusText = status;
        return report;
    }
}
