/*
 * Opens the SDL window with an OpenGL 3.3 core context, and translates between SDL's view of the
 * display and the engine's. The constructor's order matters: hints before SDL starts, context
 * attributes before the window exists, and the swap interval and GL functions once there is a
 * context. DescribeDisplay writes the shared Display values, among them the height that ToScreen
 * reads, so it has to run again whenever the window changes.
 */
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Coilvane.Desktop;

/// <summary>The native window and its OpenGL context.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfDisplayHeight = 0.85f;
    private const float DpiAtNormalScale = 96;
    private const int IconSize = 128;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;

    /// <exception cref="UnsupportedMachineException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow((int Width, int Height)? size)
    {
        // Otherwise SDL would also report each finger as a mouse, and one touch would arrive as
        // two inputs.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // Lets the click that brings the window to the front count as a click in the game too.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            // Trying Wayland where there is none only puts its complaints on the console.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // SDL can start successfully on a driver that shows nothing, so the driver's name is
        // checked as well.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new UnsupportedMachineException("Coilvane needs a desktop to open its window on, and found no display.");
        }

        // This asks for the current video driver, which is known only after SDL has started.
        X11ClickFilter.Install();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        var (width, height) = size ?? SizeForDisplay();
        window = SDL_CreateWindow("Coilvane", width, height,
            (SDL_WindowFlags)(SDL_WINDOW_OPENGL | SDL_WINDOW_RESIZABLE | SDL_WINDOW_HIGH_PIXEL_DENSITY));
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
        {
            throw new UnsupportedMachineException($"Coilvane needs a graphics driver with OpenGL 3.3 ({SDL_GetError()}).");
        }

        WaitsForDisplay = true;
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    /// <summary>Whether <see cref="Present"/> waits for the display's next refresh.</summary>
    public bool WaitsForDisplay
    {
        init => SDL_GL_SetSwapInterval(value ? 1 : 0);
    }

    /// <summary>From the window's own coordinates, counted from the top left, to the engine's screen points.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        // Mouse places come in window units, so they are scaled to pixels before being turned
        // over. At density 2 and a display height of 1600, y 100 becomes 1400.
        var density = SDL_GetWindowPixelDensity(window);
        return new Vector2(x * density, Display.Height - y * density);
    }

    /// <summary>Tells the engine the size, scale and refresh rate that the window now has.</summary>
    public void DescribeDisplay()
    {
        Display.Dpi = DpiAtNormalScale * SDL_GetWindowDisplayScale(window);
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
        // When SDL knows no mode, the earlier refresh rate stays.
        if (mode is not null)
        {
            Display.RefreshRate = ((uint)mode->refresh_rate_numerator, (uint)mode->refresh_rate_denominator);
        }

        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        Display.Resize(width, height);
    }

    public void SetIcon(Sprite icon)
    {
        using var bitmap = SvgRasteriser.Render(icon, IconSize, IconSize);
        // The surface borrows the bitmap's pixels without copying them, so it must be destroyed
        // before the bitmap is.
        var surface = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PIXELFORMAT_RGBA32, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    public void Present() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        // Released from the inside out: the GL bindings need the context, and the context belongs
        // to the window.
        Gl.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static (int, int) SizeForDisplay()
    {
        SDL_Rect bounds;
        // A display 1080 high gives a height of 918 and a width of 516, in portrait 9 to 16. If
        // the bounds can't be read, the window is 540 by 960.
        var height = SDL_GetDisplayBounds(SDL_GetPrimaryDisplay(), &bounds) ? (int)(bounds.h * ShareOfDisplayHeight) : 960;
        return (height * 9 / 16, height);
    }
}
