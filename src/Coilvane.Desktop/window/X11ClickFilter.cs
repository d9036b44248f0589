using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;

namespace Coilvane.Desktop;

/// <summary>
/// X11 reports a click twice: from the mouse itself, and again from the pointer that it drives. Under a window manager
/// that holds clicks back to raise windows, the echo of a very short click comes after its release and would count as
/// a second click. This drops the echo.
/// </summary>
internal static unsafe class X11ClickFilter
{
    private const int ExtensionEvent = 35;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int LeftButton = 1;

    private static nuint lastOriginalTime;

    public static void Install()
    {
        if (SDL3.SDL_GetCurrentVideoDriver() == "x11")
        {
            SDL3.SDL_SetX11EventHook(&Accept, 0);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Accept(nint state, nint xEvent)
    {
        var envelope = (Envelope*)xEvent;
        if (envelope->Header is not { Type: ExtensionEvent, Kind: ButtonPress or ButtonRelease } || envelope->Content is null)
        {
            return true;
        }

        var click = *envelope->Content;
        var isOriginal = click.Device == click.Source;
        lastOriginalTime = isOriginal ? click.Time : lastOriginalTime;
        return isOriginal || click.Button != LeftButton || click.Time > lastOriginalTime;
    }

    private readonly record struct Header(int Type, nuint Serial, int WasSent, nint Display, int Extension, int Kind);

    private readonly record struct DeviceEvent(Header Header, nuint Time, int Device, int Source, int Button);

    private readonly struct Envelope(Header header, uint cookie, DeviceEvent* content)
    {
        public readonly Header Header = header;
        public readonly uint Cookie = cookie;
        public readonly DeviceEvent* Content = content;
    }
}
