/*
 * Hosts a running game for the coin tests and records what reaches storage. The constructor starts
 * the game and then listens to the static balance event, a test adds a sender and steps frames
 * until a condition holds, and Dispose detaches the listener. Storage and pools are reached
 * through static instances, so a stage has to exist before they are read.
 */
using System.Numerics;
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Collectables;

/// <summary>A running game with a reward sender placed low on the screen, as the level-complete buttons are.</summary>
internal sealed class CoinStage : IDisposable
{
    public const string SenderName = "Test Reward";

    private readonly List<int> m_Landings = [];

    public CoinStage(GameConfig? i_Config = null, string? i_DataDir = null)
    {
        Game = GameRunner.Start(new GameRunnerOptions { DataDir = i_DataDir, Seed = 7, Config = i_Config });
        // One frame runs before the handler is attached, so balance changes made during start-up
        // do not show up in Landings.
        Game.Step();
        StorageManagerBase.OnCollectableAmountChanged += onChanged;
    }

    public GameRunner Game { get; }

    /// <summary>The stored difference of every change of the coin balance, in order.</summary>
    public IReadOnlyList<int> Landings => m_Landings;

    public int Coins => StorageManager.Instance.CoinsAmount;

    public T AddSender<T>() where T : Component, new()
    {
        // Filled inside the Load callback, so the return value relies on the callback having run
        // by the time Load returns.
        T sender = null!;
        Game.Scene.Load(scene =>
        {
            SceneObject layer = scene.Find(CollectablesSceneBuilder.LayerName)!;
            SceneObject root = MenuWidgets.AddRect(layer, SenderName, MenuWidgets.Bottom(300f), new Vector2(400f, 140f));
            MenuWidgets.AddLabel(root, "Coin Text", "+{0}", 64f, MenuWidgets.Ink, MenuWidgets.Middle(60f, 0f), new Vector2(240f, 100f));
            MenuWidgets.AddIcon(root, "Coin Icon", ImageShape.Circle, MenuWidgets.Sun, MenuWidgets.Middle(-120f, 0f), new Vector2(96f, 96f));
            sender = root.AddComponent<T>();
        });
        return sender;
    }

    public int ActiveIcons(ePoolType i_Type) => PoolManager.Instance.ActiveObjects[i_Type].List.Count;

    /// <summary>Frames until <paramref name="i_Condition"/> holds, failing after ten seconds of game time.</summary>
    public void StepUntil(Func<bool> i_Condition)
    {
        // 600 frames make the ten seconds at 60 frames a second. The condition is evaluated before
        // each step and again in the assert, so a condition with side effects must tolerate
        // repeated calls.
        for (int frame = 0; frame < 600 && !i_Condition(); frame++)
        {
            Game.Step();
        }
        Assert.True(i_Condition(), "the condition never held within ten seconds");
    }

    public void Dispose()
    {
        // The event is static and outlives the stage; a handler left on it would keep recording
        // changes of later games.
        StorageManagerBase.OnCollectableAmountChanged -= onChanged;
        Game.Dispose();
    }

    private void onChanged(eCollectableType i_Type, int i_EarnAmount, int i_ResultAmount) => m_Landings.Add(i_EarnAmount);
}
