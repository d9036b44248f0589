using System.Diagnostics;
using SDL;

namespace Coilvane.Desktop;

/// <summary>Joins a run to the window: events in, a frame, then picture and sound out.</summary>
internal sealed class GameLoop : IDisposable
{
    private const int FrameRateWhileMinimised = 10;

    private readonly GameWindow window;
    private readonly Runtime runtime;
    private readonly EventPump events;
    private readonly SoundOutput sound;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan lastFrame;
    private TimeSpan nextFrame;

    public GameLoop(GameWindow window, Runtime runtime)
    {
        (this.window, this.runtime) = (window, runtime);
        events = new EventPump(window, runtime);
        Renderer = new FrameRenderer(window.Gl);
        sound = new SoundOutput(runtime.Mixer);
        window.DescribeDisplay();
        if (ResourceStore.Sprite("Sprites/icon") is { } icon)
        {
            window.SetIcon(icon);
        }
    }

    public FrameRenderer Renderer { get; }

    /// <summary>Runs and shows one frame. False once the player has closed the window.</summary>
    public bool Step()
    {
        if (!events.Pump())
        {
            return false;
        }

        var now = clock.Elapsed;
        var seconds = (now - lastFrame).TotalSeconds;
        lastFrame = now;

        runtime.Frame(seconds);
        sound.Advance(seconds);
        if (!runtime.IsPaused)
        {
            Renderer.Draw(runtime);
            window.Present();
        }

        if (runtime.WantsGarbageCollected)
        {
            runtime.WantsGarbageCollected = false;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        return true;
    }

    /// <summary>Sleeps until the next frame is due. A late frame is not caught up on.</summary>
    public void WaitForNextFrame()
    {
        var now = clock.Elapsed;
        nextFrame += TimeSpan.FromSeconds(1.0 / (runtime.IsPaused ? FrameRateWhileMinimised : App.TargetFrameRate));
        if (nextFrame > now)
        {
            SDL3.SDL_DelayNS((ulong)(nextFrame - now).TotalNanoseconds);
        }
        else
        {
            nextFrame = now;
        }
    }

    public void Dispose()
    {
        sound.Dispose();
        Renderer.Dispose();
    }
}
