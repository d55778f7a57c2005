/*
 * Checks how work handed to MainThreadDispatcher is run by the game's frames. Each test starts a
 * game, queues closures that record their run, and then steps frames by hand, so nothing runs
 * until a step. Together they cover threads and order, delays, an item that throws, and what
 * becomes of the queue and the instance when a run ends.
 */
using BabyDays.Game.Hosting;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Services;

public class MainThreadDispatcherTests
{
    [Fact]
    public void Work_queued_from_other_threads_runs_on_the_main_thread_in_order_during_the_next_frame()
    {
        using var game = GameRunner.Start();
        game.Step();
        MainThreadDispatcher dispatcher = MainThreadDispatcher.Instance;
        int mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int Thread, int Sender, int Item)>();

        Thread[] senders = [.. Enumerable.Range(0, 4).Select(sender => new Thread(() =>
        {
            for (int item = 0; item < 50; item++)
            {
                // The closure needs a copy of its own: the loop variable is shared by all passes
                // and would have moved on by the time the work runs.
                int captured = item;
                dispatcher.Enqueue(() => ran.Add((Environment.CurrentManagedThreadId, sender, captured)));
            }
        }))];
        Array.ForEach(senders, thread => thread.Start());
        Array.ForEach(senders, thread => thread.Join());
        // All senders have been joined, so the 200 items are queued by now, and none may have run
        // without a frame.
        Assert.Empty(ran);
        game.Step();

        Assert.Equal(200, ran.Count);
        Assert.All(ran, entry => Assert.Equal(mainThread, entry.Thread));
        for (int sender = 0; sender < 4; sender++)
        {
            // Order is only promised within one sender; the four threads may interleave in any
            // way.
            Assert.Equal(Enumerable.Range(0, 50), ran.Where(entry => entry.Sender == sender).Select(entry => entry.Item));
        }
    }

    [Fact]
    public void Delayed_work_waits_in_unscaled_time()
    {
        using var game = GameRunner.Start();
        game.Step();
        // With scaled time standing still, only an unscaled clock can bring the work due. It must
        // wait at 0.9 s and have run by 1.1 s.
        game.Scene.Time.TimeScale = 0f;
        int runs = 0;
        MainThreadDispatcher.Instance.Enqueue(() => runs++, 1f);

        game.StepSeconds(0.9);
        Assert.Equal(0, runs);
        game.StepSeconds(0.2);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_failing_item_leaves_the_ones_behind_it_for_the_next_frame()
    {
        using var game = GameRunner.Start();
        game.Step();
        var ran = new List<int>();
        MainThreadDispatcher.Instance.Enqueue(() => ran.Add(1));
        MainThreadDispatcher.Instance.Enqueue(() => throw new InvalidOperationException("boom"));
        MainThreadDispatcher.Instance.Enqueue(() => ran.Add(3));

        // The exception comes out of the step itself, after item 1 and before item 3.
        Assert.Throws<InvalidOperationException>(() => game.Step());
        Assert.Equal([1], ran);
        game.Step(2);
        // Item 1 appears once, so finished work is not repeated when the queue resumes.
        Assert.Equal([1, 3], ran);
    }

    [Fact]
    public void Work_queued_for_a_run_that_ended_is_dropped_and_without_a_dispatcher_there_is_no_instance()
    {
        int runs = 0;
        using (var game = GameRunner.Start())
        {
            game.Step();
            MainThreadDispatcher.Instance.Enqueue(() => runs++);
            // The restart comes before any frame could run the item, and the steps after it show
            // the new run did not inherit it.
            game.Restart();
            game.Step(2);
            Assert.True(MainThreadDispatcher.Exists);
        }

        Assert.Equal(0, runs);
        Assert.False(MainThreadDispatcher.Exists);
        Assert.Throws<InvalidOperationException>(() => MainThreadDispatcher.Instance);
    }
}
