/*
 * Checks when renderers share a material and when they get their own. Reading Material gives a
 * renderer a private copy and puts it in place of the shared one, while SharedMaterial returns
 * what is set without copying.
 */
using System.Numerics;
using BabyDays.Platform.Rendering;

namespace BabyDays.Platform.Tests.Rendering;

public class MeshRendererTests
{
    [Fact]
    public void OwnMaterialIsCopiedFromTheSharedOneSoOthersKeepTheirColour()
    {
        var scene = new Scene();
        var pink = new Material(Color.FromHex("#F8C8DC"));
        MeshRenderer first = scene.CreateObject("First").AddComponent<MeshRenderer>();
        MeshRenderer second = scene.CreateObject("Second").AddComponent<MeshRenderer>();
        first.SharedMaterial = pink;
        second.SharedMaterial = pink;

        // The read makes the copy, so white stays with the first renderer, and black, set on the
        // shared material afterwards, doesn't reach it.
        first.Material.Color = Color.White;
        pink.Color = Color.Black;

        Assert.Equal(Color.White, first.SharedMaterial.Color);
        // Checked before second.Material is read, because that read would replace the shared
        // material.
        Assert.Same(pink, second.SharedMaterial);
        Assert.Equal(Color.Black, second.Material.Color);
        Assert.Same(first.Material, first.SharedMaterial);
    }

    [Fact]
    public void AClonedMaterialKeepsItsTextureAndTilingButChangesAlone()
    {
        var texture = new Texture2D(2, 2);
        var shared = new Material(Color.White) { MainTexture = texture, TextureScale = new Vector2(2f, 3f), TextureOffset = new Vector2(0.5f, 0f) };

        Material copy = shared.Clone();
        copy.TextureOffset = Vector2.Zero;

        // The clone refers to the same texture object; its tiling values are its own.
        Assert.Same(texture, copy.MainTexture);
        Assert.Equal(new Vector2(2f, 3f), copy.TextureScale);
        Assert.Equal(new Vector2(0.5f, 0f), shared.TextureOffset);
    }
}
