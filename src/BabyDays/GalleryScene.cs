using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;
using static BabyDays.DemoUi;

namespace BabyDays;

/// <summary>
/// Every engine feature on one screen, as the visual check of the engine: the baby face with its
/// eyes half shut and a smile under a world-space label, lit primitives on a checkered floor in
/// fog, a point light glowing on the floor, a star burst, a ball with a trail, a dotted throw arc,
/// and a panel of widgets (a radial fill, a ring arc, a star, a slider, outlined wrapped text, a
/// sprite and a group at half alpha).
/// </summary>
public static class GalleryScene
{
    private static readonly Color LampColor = Color.FromHex("#FF8C3A");
    private static readonly Color RugColor = Color.FromHex("#A3918A");

    private static readonly Vector3 FacePosition = new(0f, 1.3f, 0f);
    private static readonly Vector3 LampPosition = new(-0.35f, 0.3f, 1.5f);
    private static readonly Vector3 BurstPosition = new(-1.3f, 2.7f, -0.5f);
    private static readonly Vector3 TrailCentre = new(0.3f, 2.9f, -0.6f);

    public static void Build(Scene scene)
    {
        AddWorld(scene);
        Canvas canvas = scene.CreateUIObject("Canvas").AddComponent<Canvas>();
        AddText(canvas.SceneObject, "Title", "Gallery", 90f, WidgetsScene.InkColor, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(1000f, 120f));
        Image panel = AddImage(canvas.SceneObject, "Panel", ImageShape.RoundedRectangle, WidgetsScene.PanelColor.WithAlpha(0.92f), new Vector2(0.5f, 0f), new Vector2(0f, 325f), new Vector2(1020f, 610f));
        panel.CornerRadius = 48f;
        AddWidgets(panel.SceneObject);
        PointerEventSystem.AddTo(scene);
    }

    private static void AddWorld(Scene scene)
    {
        LightingScene.AddAtmosphere(scene.RenderSettings);
        Camera camera = scene.CreateObject("Gallery Camera").AddComponent<Camera>();
        camera.BackgroundColor = LightingScene.FogColor;
        camera.FieldOfView = 55f;
        camera.Transform.Position = new Vector3(0.3f, 2.6f, 6.8f);
        camera.Transform.LookAt(new Vector3(0f, 0.2f, 0f));
        LightingScene.AddSun(scene);
        Light lamp = LightingScene.AddLamp(scene, LampPosition);
        lamp.Color = LampColor;
        lamp.Intensity = 1f;
        // A darker rug under the lamp: on the pale floor its light would wash out to white.
        DemoMeshes.Add(scene, "Rug", Mesh.Cylinder, new Material(RugColor, "Rug"), LampPosition with { Y = 0.01f }, new Vector3(1.5f, 0.01f, 1.1f));
        LightingScene.AddFloor(scene);
        LightingScene.AddShapes(scene);
        LightingScene.AddFace(scene, FacePosition);
        WidgetsScene.AddWorldLabel(scene, "Baby", FacePosition + new Vector3(0f, 0.9f, 0f));
        // A shorter cycle than the effects scene's, so no common screenshot frame catches it between bursts.
        EffectsScene.AddStarBurst(scene, BurstPosition).Duration = 1.2f;
        EffectsScene.AddTrailBall(scene, TrailCentre);
        EffectsScene.AddThrowArc(scene, new Vector3(-2f, 0.1f, 2.2f), new Vector3(2f, 0.1f, 2f), 0.5f);
    }

    private static void AddWidgets(SceneObject panel)
    {
        WidgetsScene.AddPie(panel, new Vector2(110f, -105f), 0.75f);
        WidgetsScene.AddArc(panel, new Vector2(310f, -105f));
        Image star = AddImage(panel, "Star", ImageShape.Star, WidgetsScene.SunColor, new Vector2(0f, 1f), new Vector2(510f, -105f), new Vector2(150f, 150f));
        WidgetsScene.Caption(panel, "Star", star.RectTransform.AnchoredPosition);
        WidgetsScene.AddHalfGroup(panel, new Vector2(850f, -120f));
        WidgetsScene.AddTextCard(panel, new Vector2(370f, -360f));
        WidgetsScene.AddHeart(panel, new Vector2(850f, -370f));
        WidgetsScene.AddSlider(panel, new Vector2(370f, -550f));
    }
}
