namespace BabyDays.Platform.Rendering;

/// <summary>What a texture shows outside 0..1.</summary>
public enum TextureWrapMode
{
    /// <summary>The picture tiles, so offsets and tiling run on across the surface.</summary>
    Repeat,

    /// <summary>The edge texels stretch on, so a filtered edge never picks up the opposite side.</summary>
    Clamp,
}
