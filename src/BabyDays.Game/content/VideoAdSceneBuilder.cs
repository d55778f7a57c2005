using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using BabyDays.Platform.Video;
using VarnelSDKSlim;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Content;

/// <summary>
/// The downloaded video's panel: a small portrait clip above the bottom right corner, with a close
/// button. Built only when the configuration names an address to fetch it from; hidden until its
/// first frame is decoded.
/// </summary>
public static class VideoAdSceneBuilder
{
    public const string CanvasName = "Video Ad Canvas";
    public const string PanelName = "Video Ad Panel";
    public const string CloseButtonName = "Video Ad Close";

    /// <summary>Under the cross-promotion card it may share the level load with.</summary>
    public const int SortOrder = 240;

    public static readonly Vector2 PanelSize = new(270f, 480f);

    public static void Add(Scene i_Scene)
    {
        string address = GameConfig.Instance.CrossPromo.VideoAdUrlBase64;
        if (address.Length == 0)
        {
            return;
        }
        SceneObject canvas = i_Scene.CreateUIObject(CanvasName);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        SceneObject owner = i_Scene.CreateUIObject("Video Ad", canvas.Transform);
        owner.RectTransform.Stretch();
        // The first child is what the player sees: switched on by the panel's component once the clip is ready.
        SceneObject panel = AddRect(owner, PanelName, new Spot(new Vector2(1f, 0f), new Vector2(-40f, 360f)), PanelSize);
        AddImage(panel, Paper, ImageShape.RoundedRectangle).CornerRadius = 24f;
        SceneObject clip = AddRect(panel, "Clip", Middle(0f, 0f), PanelSize - new Vector2(24f, 24f));
        Image picture = AddImage(clip, White, ImageShape.Rectangle);
        picture.RaycastTarget = false;
        picture.Enabled = false;
        SceneObject close = AddRect(panel, CloseButtonName, TopRight(20f, 20f), new Vector2(80f, 80f));
        AddImage(close, Pink, ImageShape.Circle);
        AddLabel(close, "Label", "X", 40f, White, Middle(0f, 0f), new Vector2(80f, 80f));
        panel.SetActive(false);

        VideoPlayer player = owner.AddComponent<VideoPlayer>();
        player.IsLooping = true;
        player.TargetImage = picture;
        player.Log = GameLog.Log;
        VideoAdPlayer ad = owner.AddComponent<VideoAdPlayer>();
        ad.VideoAdUrlBase64 = address;
        close.AddComponent<Button>().OnClick.AddListener(() =>
        {
            // Closed for this run: the player stops, so the panel does not come back on its own.
            player.Stop();
            panel.SetActive(false);
        });
    }
}
