using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using BabyDays.Platform.Video;
using VarnelSDKSlim;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Content;

/// <summary>
/// The cross-promotion window: a card sliding in at the left edge with the promoted app's clip, its
/// name, a line about it, a play button that opens its store page and a close button. Built only
/// when the configuration names apps to promote.
/// </summary>
public static class CrossPromoSceneBuilder
{
    public const string CanvasName = "Cross Promo Canvas";
    public const string WindowName = "Cross Promo";
    public const string PlayButtonName = "Cross Promo Play";
    public const string CloseButtonName = "Cross Promo Close";
    public const string VideoName = "Cross Promo Video";

    /// <summary>The clips are portrait, as the game's own is: a phone screen, small.</summary>
    public static readonly Vector2 VideoSize = new(180f, 320f);

    /// <summary>Over the welcome screen it shares the level load with, under the rate-us popup.</summary>
    public const int SortOrder = 250;

    public static void Add(Scene i_Scene)
    {
        CrossPromoVariablesEditor settings = GameConfig.Instance.CrossPromo;
        if (settings.Apps.Count == 0)
        {
            return;
        }
        SceneObject canvas = i_Scene.CreateUIObject(CanvasName);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        SceneObject window = i_Scene.CreateUIObject(WindowName, canvas.Transform);
        window.RectTransform.Stretch();
        var cardSize = new Vector2(720f, 380f);
        SceneObject card = AddRect(window, "Card", new Spot(new Vector2(0f, 0.5f), new Vector2(180f, -200f)), cardSize);
        AddImage(card, Paper, ImageShape.RoundedRectangle).CornerRadius = 40f;
        (VideoPlayer video, Button videoButton) = AddVideo(card);
        // The words and the play button take the card's right, beside the clip.
        const float TextX = 110f;
        Text title = AddLabel(card, "Title", string.Empty, 54f, Ink, Middle(TextX, 110f), new Vector2(460f, 80f));
        Text line = AddLabel(card, "Promo Text", string.Empty, 38f, Ink, Middle(TextX, 20f), new Vector2(460f, 90f));
        Button play = AddCardButton(card, PlayButtonName, "PLAY", Mint, Middle(TextX, -110f), new Vector2(260f, 90f));
        Button close = AddCardButton(card, CloseButtonName, "X", Pink, TopRight(20f, 20f), new Vector2(80f, 80f));

        CrossPromoVid promo = canvas.AddComponent<CrossPromoVid>();
        promo.m_Window = window;
        promo.m_Parent = card.RectTransform;
        promo.m_Promotext = line;
        promo.m_AppTitle = title;
        promo.m_PlayBtn = play;
        promo.m_VideoPlayer = video;
        promo.m_VideoButton = videoButton;
        promo.m_CloseBtn = close;
        promo.m_AdConfigs = settings.Apps;
        promo.m_PromoTexts = settings.PromoTexts;
        promo.ShowGameOverCountdown = settings.ShowGameOverCountdown;
        promo.ShowGameWonCountdown = settings.ShowGameWonCountdown;
        promo.ShowOnFirstLaunch = settings.ShowOnFirstLaunch;
    }

    /// <summary>The clip at the card's left; until it has a picture the slot shows the card's paper.</summary>
    private static (VideoPlayer, Button) AddVideo(SceneObject i_Card)
    {
        SceneObject slot = AddRect(i_Card, VideoName, Middle(30f - (720f / 2f) + (VideoSize.X / 2f), 0f), VideoSize);
        Image picture = AddImage(slot, White, ImageShape.Rectangle);
        picture.Enabled = false;
        VideoPlayer player = slot.AddComponent<VideoPlayer>();
        player.IsLooping = true;
        player.TargetImage = picture;
        player.Log = GameLog.Log;
        return (player, slot.AddComponent<Button>());
    }

    private static Button AddCardButton(SceneObject i_Card, string i_Name, string i_Label, Color i_Color, Spot i_Spot, Vector2 i_Size)
    {
        SceneObject button = AddRect(i_Card, i_Name, i_Spot, i_Size);
        AddImage(button, i_Color, ImageShape.RoundedRectangle).CornerRadius = i_Size.Y / 2f;
        AddLabel(button, "Label", i_Label, i_Size.Y * 0.5f, White, Middle(0f, 0f), i_Size);
        return button.AddComponent<Button>();
    }
}
