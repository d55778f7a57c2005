/*
 * Checks what instantiating a scene object copies, shares and resets. An inactive template with a
 * child icon and a Coin component is cloned, and the clone's hierarchy, fields and hook counts are
 * compared with the template's. The template stays inactive throughout, so an Awake count above
 * zero on the clone can only come from activating the clone.
 */
using System.Numerics;

namespace BabyDays.Platform.Tests;

public class InstantiateTests
{
    /// <summary>
    /// Holds one field of each kind the copy treats differently: a reference inside the template,
    /// one outside it, a list and a plain value.
    /// </summary>
    private sealed class Coin : Behaviour
    {
        public Transform? Icon;
        public SceneObject? Outside;
        public List<Transform> Parts = [];
        public int Value = 5;
        public int Awakes;

        protected internal override void Awake() => Awakes++;
    }

    private readonly Platform.Scene _scene = new();

    [Fact]
    public void Copy_remaps_inner_references_shares_outer_ones_and_wakes_afresh()
    {
        SceneObject outside = _scene.CreateObject("outside");
        SceneObject template = _scene.CreateUIObject("Coin");
        template.SetActive(false);
        template.Tag = "Coin";
        template.Layer = 5;
        template.RectTransform.SizeDelta = new Vector2(64, 64);
        SceneObject icon = _scene.CreateUIObject("Icon", template.Transform);
        icon.Transform.LocalScale = new Vector3(2, 2, 2);
        var coin = template.AddComponent<Coin>();
        coin.Icon = icon.Transform;
        coin.Outside = outside;
        coin.Parts.Add(icon.Transform);
        // Differs from the initial value 5, so a clone that merely ran the field initialisers
        // would fail.
        coin.Value = 9;

        SceneObject copy = _scene.Instantiate(template);
        var copied = copy.GetComponent<Coin>()!;

        Assert.Equal(("Coin", "Coin", 5, false), (copy.Name, copy.Tag, copy.Layer, copy.ActiveSelf));
        Assert.Equal(new Vector2(64, 64), copy.RectTransform.SizeDelta);
        Transform copiedIcon = copy.Transform.Find("Icon")!;
        Assert.Equal(new Vector3(2, 2, 2), copiedIcon.LocalScale);
        Assert.Same(copiedIcon, copied.Icon);
        Assert.Same(outside, copied.Outside);
        // The list must be a new one, with its element pointing at the copied icon.
        Assert.NotSame(coin.Parts, copied.Parts);
        Assert.Same(copiedIcon, Assert.Single(copied.Parts));
        Assert.Equal(9, copied.Value);
        Assert.Equal(0, copied.Awakes);

        copy.SetActive(true);
        Assert.Equal(1, copied.Awakes);
        Assert.Equal(0, coin.Awakes);
    }
}
