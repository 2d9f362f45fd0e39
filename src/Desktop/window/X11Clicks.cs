using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tornelo.Desktop;

/// <summary>
/// The window library keeps only the buttons' latest state, so it loses a click that begins and ends between two
/// polls, as a touch screen's or a remote desktop's does. This looks through the waiting events beforehand.
/// </summary>
static unsafe class X11Clicks
{
    const int ButtonPress = 4;
    const uint LeftButton = 1;

    /// <summary>Where, in the window, the left button went down since the last poll.</summary>
    public static Vector2? PeekPress()
    {
        var display = OperatingSystem.IsLinux() ? glXGetCurrentDisplay() : 0;
        if (display == 0)
            return null;

        ButtonEvent press = default, unused;
        _ = XCheckIfEvent(display, &unused, &Note, &press);
        return press.Type == ButtonPress ? new Vector2(press.X, press.Y) : null;
    }

    /// <summary>Accepts no event, which leaves them all in the queue.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Note(nint display, ButtonEvent* waiting, ButtonEvent* press)
    {
        if (waiting->Type == ButtonPress && waiting->Button == LeftButton)
            *press = *waiting;

        return 0;
    }

    [DllImport("libGL.so.1")]
    static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    static extern int XCheckIfEvent(
        nint display,
        ButtonEvent* accepted,
        delegate* unmanaged[Cdecl]<nint, ButtonEvent*, ButtonEvent*, int> accept,
        ButtonEvent* argument);

    /// <summary>An XEvent read as an XButtonEvent, on a 64-bit system.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct ButtonEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public uint Button;
    }
}
