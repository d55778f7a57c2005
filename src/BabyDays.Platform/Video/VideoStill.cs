using BabyDays.Platform.Rendering;
using StbImageSharp;

namespace BabyDays.Platform.Video;

/// <summary>A clip's first frame kept as a PNG beside it: what a player shows without a decoder, or before its first frame.</summary>
internal static class VideoStill
{
    /// <summary>Into <paramref name="reuse"/> when it has the still's size, else into a new texture.</summary>
    public static Texture2D Load(string path, Texture2D? reuse)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception unreadable) when (unreadable is not OutOfMemoryException)
        {
            throw new VideoException($"the still '{path}' cannot be read: {unreadable.Message}", unreadable);
        }
        if (image.Width is < 1 or > Texture.MaxSize || image.Height is < 1 or > Texture.MaxSize)
        {
            throw new VideoException($"the still '{path}' is {image.Width}×{image.Height}, which cannot be shown");
        }
        Texture2D texture = reuse is not null && reuse.Width == image.Width && reuse.Height == image.Height
            ? reuse
            : new Texture2D(image.Width, image.Height, name: Path.GetFileName(path)) { WrapMode = TextureWrapMode.Clamp };
        image.Data.CopyTo(System.Runtime.InteropServices.MemoryMarshal.AsBytes(texture.Edit()));
        return texture;
    }
}
