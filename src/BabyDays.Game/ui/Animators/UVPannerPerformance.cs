using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.UI;

/// <summary>
/// Slides a material's texture by moving its offset each frame, without touching any mesh.
/// Materials here carry one texture, the main one, so <see cref="TextureName"/> names it.
/// </summary>
public class UVPannerPerformance : Behaviour
{
    public const string MainTextureName = "_MainTex";

    public Material? Material;
    public string TextureName = MainTextureName;
    public float AnimationSpeed;
    public Vector2 AnimationDir;

    private Vector2 m_TextureOffset;

    protected override void Update()
    {
        if (Material is null || TextureName != MainTextureName)
        {
            return;
        }
        Material.TextureOffset = m_TextureOffset;
        m_TextureOffset += AnimationDir * AnimationSpeed * Scene.Time.DeltaTime;
    }
}
