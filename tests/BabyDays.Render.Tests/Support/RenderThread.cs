/*
 * Queues delegates from calling threads onto the thread that owns the window, blocking each caller
 * until its delegate has run. The constructor starts a display if needed, then the thread, and
 * returns once Loop has opened the window or failed to. Dispose closes the queue, after which Loop
 * finishes what is left in it and frees the drawer and window.
 */
using System.Collections.Concurrent;
using BabyDays.Platform.Raylib;

namespace BabyDays.Render.Tests.Support;

/// <summary>
/// One hidden window on one thread for the whole run. The GL context belongs to the thread that
/// opened the window, so every test sends its drawing here.
/// </summary>
public sealed class RenderThread : IDisposable
{
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;

    private readonly BlockingCollection<Action> _work = [];
    private readonly Thread _thread;
    private readonly VirtualDisplay? _display;
    private readonly TaskCompletionSource _opened = new();
    private RaylibWindow? _window;
    private SceneDrawer? _drawer;

    public RenderThread()
    {
        _display = VirtualDisplay.StartIfNeeded();
        _thread = new Thread(Loop) { IsBackground = true, Name = "Render tests" };
        _thread.Start();
        _opened.Task.GetAwaiter().GetResult();
    }

    public RaylibWindow Window => _window!;

    public SceneDrawer Drawer => _drawer!;

    /// <summary>
    /// Must not be called from inside queued work: the one consumer would wait on itself forever.
    /// </summary>
    public T Run<T>(Func<T> work)
    {
        var result = new TaskCompletionSource<T>();
        _work.Add(() =>
        {
            // An exception goes to the waiting caller through the task; escaping into Loop, it
            // would end the process.
            try
            {
                result.SetResult(work());
            }
            catch (Exception error)
            {
                result.SetException(error);
            }
        });
        return result.Task.GetAwaiter().GetResult();
    }

    public void Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    public void Dispose()
    {
        _work.CompleteAdding();
        // The window has to close while its display server is still running, so the thread
        // finishes first.
        _thread.Join();
        _display?.Dispose();
    }

    private void Loop()
    {
        try
        {
            _window = RaylibWindow.Open(new WindowOptions { Title = "Render tests", Width = WindowWidth, Height = WindowHeight, Hidden = true, Resizable = false });
            _drawer = new SceneDrawer();
        }
        catch (Exception error)
        {
            _opened.SetException(error);
            return;
        }
        _opened.SetResult();
        foreach (Action work in _work.GetConsumingEnumerable())
        {
            work();
        }
        // Freed on the thread that opened them, the drawer before the window and its GL context.
        _drawer.Dispose();
        _window.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class RenderCollection : ICollectionFixture<RenderThread>
{
    public const string Name = "Render";
}
