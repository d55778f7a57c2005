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

        first.Material.Color = Color.White;
        pink.Color = Color.Black;

        Assert.Equal(Color.White, first.SharedMaterial.Color);
        Assert.Same(pink, second.SharedMaterial);
        Assert.Equal(Color.Black, second.Material.Color);
        Assert.Same(first.Material, first.SharedMaterial);
    }
}
