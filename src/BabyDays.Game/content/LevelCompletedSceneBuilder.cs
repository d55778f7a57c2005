using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using VarnelSDKSlim;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Content;

/// <summary>
/// The level-complete screen: the room-experience panel, then the reward panel with the needle over
/// its multiplier sectors, the glowing claim button and the plain no-thanks button. Its confetti and
/// star burst fly in front of the main camera, so they show over the room while the screen fades.
/// </summary>
public static class LevelCompletedSceneBuilder
{
    public const string ClaimButtonName = "Claim Button";
    public const string DialName = "Multiplier Dial";
    public const string ComfortLabelName = "Comfort Label";

    /// <summary>The label the coin senders show their amount on.</summary>
    public const string CoinTextName = "Coin Text";

    /// <summary>Sector edges of the needle's swing, left to right: ×2, ×3, ×4, ×5.</summary>
    public static readonly float[] MultiplierAngles = [72f, 36f, 0f, -36f, -72f];

    private static readonly Color[] s_SectorColors =
    [
        Color.FromHex("#8EC9FF"), Color.FromHex("#7BD3A1"), Color.FromHex("#FFD45C"), Color.FromHex("#FF8FB1"),
    ];

    private static readonly Color s_Glow = Color.FromHex("#7BD3A160");
    private static readonly Color s_Bar = Color.FromHex("#FFFFFF");
    private const float k_DialSize = 560f;
    private const float k_NeedleSwing = 60f;

    public static void Add(SceneObject i_Group, Screen_LevelCompleted i_Screen, Camera i_MainCamera)
    {
        // The shade fades with the rest, so the room shows clearly while it levels up.
        SceneObject content = AddRect(i_Group, Screen_LevelCompleted.ScreenContentName, Middle(0f, 0f), new Vector2(1080f, 1920f));
        content.AddComponent<CanvasGroup>();
        AddDim(content);
        AddUpgradePanel(content);
        AddRewardPanel(content);
        AddEffects(i_MainCamera.Transform, i_Screen);
        i_Screen.DefaultAnimateOnOpen = true;
        i_Screen.DefaultAnimateOnClose = true;
        i_Screen.m_RoomStageCount = RoomUpgradesBuilder.EntryCount + 1;
        i_Screen.SetRefs();
    }

    /// <summary>The stage name over the room's experience bar, and the day's comfort below it, draining into the bar.</summary>
    private static void AddUpgradePanel(SceneObject i_Content)
    {
        SceneObject group = AddRect(i_Content, Screen_LevelCompleted.UpgradePanelName, Middle(0f, 0f), new Vector2(1080f, 1920f));
        group.AddComponent<CanvasGroup>();
        SceneObject panel = AddPanel(group, new Vector2(900f, 820f));
        AddLabel(panel, "Title", "ROOM UPGRADE", 70f, Pink, Top(-80f), new Vector2(800f, 100f));
        Outline(AddLabel(panel, Screen_LevelCompleted.UpgradeNameName, "Cosy Corner", 96f, Ink, Top(-200f), new Vector2(820f, 130f)), White, 4f);

        SceneObject bar = AddRect(panel, Screen_LevelCompleted.UpgradeBackgroundName, Top(-360f), new Vector2(760f, 100f));
        AddDecoration(bar, Grey, ImageShape.RoundedRectangle).CornerRadius = 50f;
        Image fill = AddDecoration(AddRect(bar, Screen_LevelCompleted.UpgradeFillName, Middle(0f, 0f), new Vector2(760f, 100f)), Pink, ImageShape.RoundedRectangle);
        fill.CornerRadius = 50f;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        Outline(AddLabel(bar, Screen_LevelCompleted.UpgradeProgressName, "%0", 64f, White, Middle(0f, 0f), new Vector2(760f, 100f)), Ink, 4f);

        SceneObject meter = AddRect(panel, Screen_LevelCompleted.ExperienceMeterName, Top(-630f), new Vector2(620f, 70f));
        // Part of the meter, so it shrinks away with the bar once the comfort has drained.
        AddLabel(meter, ComfortLabelName, "Today's comfort", 54f, Ink, Top(75f), new Vector2(760f, 80f));
        AddDecoration(meter, s_Bar, ImageShape.RoundedRectangle).CornerRadius = 35f;
        Image comfort = AddDecoration(AddRect(meter, "Fill", Middle(0f, 0f), new Vector2(620f, 70f)), Mint, ImageShape.RoundedRectangle);
        comfort.CornerRadius = 35f;
        comfort.FillMethod = FillMethod.Horizontal;
        meter.AddComponent<Slider>().Fill = comfort;
        Image star = AddIcon(meter, "Comfort Star", ImageShape.Star, Sun, new Spot(new Vector2(0f, 0.5f), new Vector2(-30f, 0f)), new Vector2(120f, 120f));
        star.StarPoints = 5;
    }

    /// <summary>"LEVEL n" and the reward: the needle dial with its claim button, and "No Thanks" under it.</summary>
    private static void AddRewardPanel(SceneObject i_Content)
    {
        SceneObject group = AddRect(i_Content, Screen_LevelCompleted.RewardPanelName, Middle(0f, 0f), new Vector2(1080f, 1920f));
        group.AddComponent<CanvasGroup>().Alpha = 0f;
        SceneObject panel = AddPanel(group, new Vector2(920f, 1380f));
        Outline(AddLabel(panel, Screen_LevelCompleted.LevelIdName, "LEVEL 1", 120f, Pink, Top(-70f), new Vector2(820f, 150f)), White, 6f);
        AddLabel(panel, "Completed", "COMPLETED!", 72f, Ink, Top(-220f), new Vector2(820f, 100f));

        SceneObject claim = AddRect(panel, Screen_LevelCompleted.ClaimRVButtonName, Top(-300f), new Vector2(820f, 820f));
        Button_ClaimMoney_RV_1 control = claim.AddComponent<Button_ClaimMoney_RV_1>();
        control.m_MultiplierAngles = [.. MultiplierAngles];
        AddDial(claim);
        AddClaimButton(claim);

        SceneObject noThanks = AddRect(panel, Screen_LevelCompleted.NoThanksButtonName, Bottom(70f), new Vector2(520f, 120f));
        AddImage(noThanks, Paper, ImageShape.RoundedRectangle).CornerRadius = 60f;
        AddLabel(noThanks, "Label", "No Thanks", 56f, Grey * new Color(0.7f, 0.7f, 0.7f), Middle(-60f, 0f), new Vector2(320f, 110f));
        AddCoinGroup(noThanks, Middle(150f, 0f), "90", 48f, "Coin Group");
        noThanks.AddComponent<ExtendedButton_FadeAnim>().SetRefs();
        AddSender(noThanks, eCollectableSendAnimType.Level_Complete_No_Thanks);
    }

    /// <summary>A half ring of coloured sectors with their multipliers, and the needle resting on the first.</summary>
    private static void AddDial(SceneObject i_Claim)
    {
        SceneObject dial = AddRect(i_Claim, DialName, Top(-40f), new Vector2(k_DialSize, 320f));
        // Everything turns about the dial's centre, a point at the middle of its bottom edge.
        SceneObject centre = AddRect(dial, "Dial Centre", new Spot(new Vector2(0.5f, 0f), Vector2.Zero), Vector2.Zero);
        for (int i = 0; i < s_SectorColors.Length; i++)
        {
            float from = MultiplierAngles[i];
            float to = MultiplierAngles[i + 1];
            Image sector = AddIcon(centre, $"Sector x{i + Button_ClaimMoney_RV_1.BaseMultiplier}", ImageShape.Circle, s_SectorColors[i], Middle(0f, 0f), new Vector2(k_DialSize, k_DialSize));
            sector.FillMethod = FillMethod.Radial360;
            sector.FillOrigin = FillOrigin.Top;
            sector.FillAmount = (from - to) / 360f;
            // The fill runs clockwise from the top, so the sector starts turned to its left edge.
            sector.Transform.LocalEulerAngles = new Vector3(0f, 0f, from);
        }
        AddIcon(centre, "Dial Face", ImageShape.Circle, Paper, Middle(0f, 0f), new Vector2(k_DialSize * 0.5f, k_DialSize * 0.5f));
        for (int i = 0; i < s_SectorColors.Length; i++)
        {
            float middle = (MultiplierAngles[i] + MultiplierAngles[i + 1]) / 2f * MathF.PI / 180f;
            Vector2 at = new Vector2(-MathF.Sin(middle), MathF.Cos(middle)) * (k_DialSize * 0.38f);
            Outline(AddLabel(centre, "Multiplier", $"x{i + Button_ClaimMoney_RV_1.BaseMultiplier}", 56f, White, Middle(at.X, at.Y), new Vector2(120f, 80f)), Ink, 4f);
        }

        SceneObject needle = AddRect(centre, Button_ClaimMoney_RV_1.RewardArrowName, Middle(0f, 0f), new Vector2(30f, k_DialSize * 0.47f));
        needle.RectTransform.Pivot = new Vector2(0.5f, 0f);
        needle.RectTransform.AnchoredPosition = Vector2.Zero;
        AddDecoration(needle, Ink, ImageShape.RoundedRectangle).CornerRadius = 15f;
        // At rest in the middle of the first sector; the swing runs to the same point of the last.
        needle.Transform.LocalEulerAngles = new Vector3(0f, 0f, k_NeedleSwing);
        Rotator swing = needle.AddComponent<Rotator>();
        swing.IsLocal = true;
        swing.FinalLocalRotation = new Vector3(0f, 0f, -2f * k_NeedleSwing);
        swing.LoopCount = -1;
        swing.LoopType = LoopType.Yoyo;
        AddIcon(centre, "Needle Hub", ImageShape.Circle, Ink, Middle(0f, 0f), new Vector2(70f, 70f));
    }

    /// <summary>A quick swell and back, each time the multiplier changes.</summary>
    private static void AddPop(SceneObject i_Object)
    {
        Scaler pop = i_Object.AddComponent<Scaler>();
        pop.FinalScale = new Vector3(1.2f, 1.2f, 1f);
        pop.Duration = 0.1f;
        pop.Ease = Ease.OutQuad;
        pop.LoopCount = 2;
        pop.LoopType = LoopType.Yoyo;
    }

    private static SceneObject AddCoinGroup(SceneObject i_Parent, Spot i_Spot, string i_Amount, float i_Size, string i_Name)
    {
        SceneObject group = AddRect(i_Parent, i_Name, i_Spot, new Vector2(i_Size * 4f, i_Size * 1.3f));
        AddIcon(group, "Coin Icon", ImageShape.Circle, Sun, Middle(-i_Size * 0.9f, 0f), new Vector2(i_Size, i_Size));
        AddIcon(group, "Coin Rim", ImageShape.Circle, Color.FromHex("#F5B936"), Middle(-i_Size * 0.9f, 0f), new Vector2(i_Size * 0.62f, i_Size * 0.62f));
        // Left-aligned from just past the coin's right edge, so no amount runs under the coin.
        Text amount = AddLabel(group, CoinTextName, i_Amount, i_Size * 0.95f, Ink, Middle(i_Size * 0.95f, 0f), new Vector2(i_Size * 2.4f, i_Size * 1.2f));
        amount.Alignment = TextAnchor.MiddleLeft;
        return group;
    }

    /// <summary>A mint pill with a soft halo and a video badge.</summary>
    private static void AddClaimButton(SceneObject i_Claim)
    {
        AddIcon(i_Claim, "Claim Glow", ImageShape.RoundedRectangle, s_Glow, Top(-555f), new Vector2(700f, 230f)).CornerRadius = 115f;
        SceneObject button = AddButton<ExtendedButton_RV>(i_Claim, ClaimButtonName, "CLAIM", Mint, Top(-580f), new Vector2(620f, 180f));
        button.GetComponentInChildren<Text>(includeInactive: true)!.RectTransform.AnchoredPosition = new Vector2(50f, 0f);
        AddIcon(button, "Video Badge", ImageShape.RoundedRectangle, White, Middle(-200f, 0f), new Vector2(110f, 80f)).CornerRadius = 20f;
        AddIcon(button, "Play", ImageShape.Star, Mint, Middle(-200f, 0f), new Vector2(50f, 50f)).StarPoints = 3;
        // The reward sits above the pill, inside the button, so the senders find its label and it dims with the button.
        SceneObject reward = AddCoinGroup(button, Top(150f), "180", 90f, Button_ClaimMoney_RV_1.CoinGroupRewardName);
        AddPop(reward);
        KeepBright(reward);
        button.GetComponent<ExtendedButton_RV>()!.SetRefs();
        AddSender(button, eCollectableSendAnimType.Level_Complete_Claim);
        button.AddComponent<CoinSender>();
    }

    /// <summary>
    /// The reward is what the player wins: it stays bright while its button waits, dimmed, for a
    /// video. Each of its graphics follows the button as a module whose disabled look is its own.
    /// </summary>
    private static void KeepBright(SceneObject i_Part)
    {
        foreach (Graphic graphic in i_Part.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            ExtendedButtonModuleBehaviour module = graphic.SceneObject.AddComponent<ExtendedButtonModuleBehaviour>();
            module.m_CopyColorStatesFromParent = false;
            module.m_ColorStates = module.m_ColorStates with { Disabled = Color.White };
        }
    }

    private static void AddSender(SceneObject i_Button, eCollectableSendAnimType i_Kind)
    {
        CollectableSender sender = i_Button.AddComponent<CollectableSender>();
        sender.m_CollectableType = eCollectableType.Coin;
        sender.m_AnimType = i_Kind;
    }

    /// <summary>Two confetti bursts and a star burst a few steps in front of the main camera.</summary>
    private static void AddEffects(Transform i_Camera, Screen_LevelCompleted i_Screen)
    {
        i_Screen.m_Confetti =
        [
            AddBurst(i_Camera, Screen_LevelCompleted.ConfettiName, new Vector3(-0.9f, -1.2f, -3f), ParticleTexture.Square, new ColorRange(Pink, Sun), 70),
            AddBurst(i_Camera, Screen_LevelCompleted.ConfettiName, new Vector3(0.9f, -1.2f, -3f), ParticleTexture.Square, new ColorRange(Mint, Sky), 70),
        ];
        ParticleSystem stars = AddBurst(i_Camera, Screen_LevelCompleted.StarExplosionName, new Vector3(0f, 0.4f, -3f), ParticleTexture.Star, new ColorRange(Sun, White), 30);
        stars.Shape.Kind = ParticleShapeKind.Sphere;
        stars.GravityModifier = 0f;
        stars.StartSize = new FloatRange(0.12f, 0.22f);
        i_Screen.m_StarExplosion = stars;
    }

    private static ParticleSystem AddBurst(Transform i_Camera, string i_Name, Vector3 i_Offset, ParticleTexture i_Texture, ColorRange i_Colors, int i_Count)
    {
        SceneObject holder = i_Camera.SceneObject.Scene.CreateObject(i_Name, i_Camera);
        holder.Transform.LocalPosition = i_Offset;
        ParticleSystem burst = holder.AddComponent<ParticleSystem>();
        burst.PlayOnAwake = false;
        burst.Looping = false;
        burst.Duration = 2.5f;
        burst.StartLifetime = new FloatRange(1.6f, 2.4f);
        burst.StartSpeed = new FloatRange(2.5f, 4.5f);
        burst.StartSize = new FloatRange(0.06f, 0.11f);
        burst.StartRotation = new FloatRange(0f, 360f);
        burst.RotationSpeed = new FloatRange(-360f, 360f);
        burst.GravityModifier = 0.6f;
        burst.StartColor = i_Colors;
        burst.Texture = i_Texture;
        burst.Shape.Kind = ParticleShapeKind.Cone;
        burst.Shape.Angle = 30f;
        burst.Shape.Radius = 0.1f;
        burst.Emission.RateOverTime = 0f;
        burst.Emission.SetBurst(i_Count);
        return burst;
    }
}
