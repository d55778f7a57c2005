/*
 * Checks how PoolManager prebakes, hands out and takes back objects, using one CoinUI pool. Each
 * test describes the pool in a PoolConfig and passes it to InstallPool, which puts a new manager
 * into the running scene. Dequeue moves an object from AvailableObjects to ActiveObjects, and
 * Queue or a game reset moves it back, so the checks compare those two lists with the objects'
 * parents and on/off state.
 */
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Frame;

public class PoolManagerTests
{
    /// <summary>
    /// The number in a name counts passes, not copies. A single template gives three copies, 0 to
    /// 2; the list gives six, because each of the three passes copies Coin and Gem and skips the
    /// null entry.
    /// </summary>
    [Theory]
    [InlineData(false, "CoinUI Pool 0,CoinUI Pool 1,CoinUI Pool 2")]
    [InlineData(true, "CoinUI Pool 0,CoinUI Pool 0,CoinUI Pool 1,CoinUI Pool 1,CoinUI Pool 2,CoinUI Pool 2")]
    public void Prebaking_copies_the_templates_once_per_pass_switched_off_under_the_type_holder(bool i_UseList, string i_ExpectedNames)
    {
        using var game = GameRunner.Start();
        SceneObject coin = Template(game, "Coin");
        // Both the single template and the list are filled in either row, so UseList alone decides
        // which is copied.
        var config = new PoolConfig { UseList = i_UseList, Template = coin, TemplateList = [coin, null, Template(game, "Gem")], InitialQuantity = 3 };

        PoolManager pool = InstallPool(game, config);

        Transform typeHolder = pool.Transform.Find("Pool Holder")!.Find("CoinUI")!;
        Assert.Same(typeHolder, pool.PoolHolderType[ePoolType.CoinUI]);
        Assert.Equal(i_ExpectedNames, string.Join(",", typeHolder.Children.Select(child => child.SceneObject.Name)));
        Assert.All(typeHolder.Children, child => Assert.False(child.SceneObject.ActiveSelf));
        // The available list must hold the same objects as the holder, in the same order.
        Assert.Equal(typeHolder.Children.Select(child => child.SceneObject), pool.AvailableObjects[ePoolType.CoinUI].List);
        Assert.Empty(pool.ActiveObjects[ePoolType.CoinUI].List);
    }

    [Fact]
    public void Dequeue_switches_the_object_on_where_asked_and_an_empty_pool_grows_while_it_has_a_template()
    {
        using var game = GameRunner.Start();
        PoolManager pool = InstallPool(game, new PoolConfig { Template = Template(game, "Coin"), InitialQuantity = 1 });

        SceneObject baked = pool.Dequeue(ePoolType.CoinUI)!;
        // The only baked coin is already out, so this call has to make a new one from the
        // template.
        SceneObject grown = pool.Dequeue(ePoolType.CoinUI, new Vector3(1f, 2f, 3f))!;

        Assert.Equal("CoinUI Pool 0", baked.Name);
        Assert.NotSame(baked, grown);
        // An object made on demand gets no number, so its name ends in a space.
        Assert.Equal("CoinUI Pool ", grown.Name);
        Assert.Same(pool.PoolHolderType[ePoolType.CoinUI], grown.Transform.Parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), grown.Transform.Position);
        Assert.True(baked.ActiveSelf && grown.ActiveSelf);
        Assert.Equal([baked, grown], pool.ActiveObjects[ePoolType.CoinUI].List);
        Assert.Empty(pool.AvailableObjects[ePoolType.CoinUI].List);
    }

    [Fact]
    public void An_empty_pool_without_a_template_gives_nothing()
    {
        using var game = GameRunner.Start();
        // The list's one entry is null, which leaves nothing to bake or to grow from.
        PoolManager pool = InstallPool(game, new PoolConfig { UseList = true, TemplateList = [null] });

        Assert.Null(pool.Dequeue(ePoolType.CoinUI));
        // The failed request must not leave a null entry among the active objects.
        Assert.Empty(pool.ActiveObjects[ePoolType.CoinUI].List);
    }

    [Fact]
    public void Queue_puts_an_object_back_switched_off_at_the_origin_and_queueing_it_again_adds_no_duplicate()
    {
        using var game = GameRunner.Start();
        PoolManager pool = InstallPool(game, new PoolConfig { Template = Template(game, "Coin"), InitialQuantity = 1 });
        SceneObject coin = pool.Dequeue(ePoolType.CoinUI, new Vector3(5f, 0f, 0f))!;
        // Taken out of its holder, the coin passes the parent check below only if Queue puts it
        // back there.
        coin.Transform.SetParent(null);

        pool.Queue(ePoolType.CoinUI, coin);
        pool.Queue(ePoolType.CoinUI, coin);

        // One entry after two calls: a duplicate would let the same object be handed out twice at
        // once.
        Assert.Equal([coin], pool.AvailableObjects[ePoolType.CoinUI].List);
        Assert.Empty(pool.ActiveObjects[ePoolType.CoinUI].List);
        Assert.False(coin.ActiveSelf);
        Assert.Equal(Vector3.Zero, coin.Transform.Position);
        Assert.Same(pool.PoolHolderType[ePoolType.CoinUI], coin.Transform.Parent);
    }

    [Fact]
    public void A_game_reset_returns_every_handed_out_object_to_its_pool()
    {
        using var game = GameRunner.Start();
        PoolManager pool = InstallPool(game, new PoolConfig { Template = Template(game, "Coin"), InitialQuantity = 2 });
        game.Step();
        // Two coins are baked and the third is grown, so the count of 3 below shows that grown
        // objects come back too.
        SceneObject[] handedOut = [pool.Dequeue(ePoolType.CoinUI)!, pool.Dequeue(ePoolType.CoinUI)!, pool.Dequeue(ePoolType.CoinUI)!];

        GameManager.Instance.ResetGame();

        Assert.Empty(pool.ActiveObjects[ePoolType.CoinUI].List);
        Assert.Equal(3, pool.AvailableObjects[ePoolType.CoinUI].List.Count);
        Assert.All(handedOut, coin => Assert.False(coin.ActiveSelf));
    }

    [Fact]
    public void An_authored_pool_hierarchy_is_taken_as_it_stands_instead_of_being_baked_again()
    {
        using var game = GameRunner.Start();
        // The names match the hierarchy that prebaking builds: a "Pool Holder" with one child
        // named after each pool type.
        Transform holder = game.Scene.CreateObject("Pool Holder").Transform;
        Transform coins = game.Scene.CreateObject("CoinUI", holder).Transform;
        SceneObject[] authored = [game.Scene.CreateObject("a", coins), game.Scene.CreateObject("b", coins)];

        // The template and quantity are given on purpose: baking anyway would leave 7 children
        // under the holder instead of the 2 authored ones.
        PoolManager pool = InstallPool(game, new PoolConfig { Template = Template(game, "Coin"), InitialQuantity = 5 }, holder);

        Assert.Equal(authored, pool.AvailableObjects[ePoolType.CoinUI].List);
        Assert.Same(coins, pool.PoolHolderType[ePoolType.CoinUI]);
        Assert.Equal(2, coins.ChildCount);
    }

    private static SceneObject Template(GameRunner i_Game, string i_Name) => i_Game.Scene.CreateObject(i_Name);

    /// <summary>Swaps the scene's empty pool manager for one with a coin pool, as an authored scene would hold it.</summary>
    private static PoolManager InstallPool(GameRunner i_Game, PoolConfig i_Config, Transform? i_PoolHolder = null)
    {
        // The old manager goes first, so the scene does not hold two of them when the new one is
        // added.
        i_Game.Scene.DestroyImmediate(i_Game.Find<PoolManager>().SceneObject);
        PoolManager pool = null!;
        // The pool is set up by the time Load returns, so its settings have to be made inside this
        // callback. The callback has also run by then, which is why the variable is filled when it
        // is returned.
        i_Game.Scene.Load(scene =>
        {
            pool = scene.CreateObject("PoolManager", scene.Find("Managers")!.Transform).AddComponent<PoolManager>();
            pool.PoolItemsDefinition[ePoolType.CoinUI] = i_Config;
            // With null here the manager makes its own "Pool Holder" below itself.
            pool.PoolHolder = i_PoolHolder;
        });
        return pool;
    }
}
