/*
 * Open connects to the X server and searches the window tree once for a window of this process;
 * Unseen then combines the library's flags with that window's map state, kept between queries. The
 * display field selects the mode: while it is zero, only the library's flags count. Queries about
 * windows run between BeginGuard and EndGuard, since a window can vanish at any moment. Dispose
 * closes the connection and leaves the object in flags-only mode.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Oriel.Desktop;

/// <summary>
/// Whether anyone can see the window. The library only knows about minimising through a window manager, so on X the
/// window's own map state is asked as well (a hidden, unmapped or minimised window is not viewable); it is asked at
/// most four times a second.
/// </summary>
internal sealed unsafe class WindowVisibility : IDisposable
{
    private const long AskEveryMs = 250;
    private const int IsViewable = 2, InputOutput = 1;
    private const string X11 = "libX11.so.6";

    private IntPtr display;
    private ulong window;
    private long nextAsk;
    /// <summary>
    /// Holds the last answer between queries; starts true, so a window counts as seen until X says
    /// otherwise.
    /// </summary>
    private bool viewable = true;

    /// <summary>Finds the X window of this process; without X it relies on the library's own flags.</summary>
    public static WindowVisibility Open()
    {
        var v = new WindowVisibility();
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return v;
        try
        {
            v.display = XOpenDisplay(IntPtr.Zero);
            if (v.display != IntPtr.Zero)
            {
                IntPtr previous = BeginGuard();
                try { v.window = v.FindOwnWindow(); }
                finally { v.EndGuard(previous); }
            }
            // Without a window there is nothing to ask about, so the connection is closed and
            // Unseen falls back to the flags.
            if (v.window == 0) v.Dispose();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            v.display = IntPtr.Zero;
        }
        return v;
    }

    /// <summary>True while the window is minimised, hidden or unmapped.</summary>
    public bool Unseen(long nowMs)
    {
        if (Raylib.IsWindowMinimized() || Raylib.IsWindowHidden()) return true;
        if (display == IntPtr.Zero) return false;
        // After a query at 1000 ms, calls up to 1249 reuse the stored answer and the one at 1250
        // asks again.
        if (nowMs >= nextAsk)
        {
            nextAsk = nowMs + AskEveryMs;
            IntPtr previous = BeginGuard();
            // A failed query gives null and counts as viewable, so only a definite other state
            // reports the window unseen.
            try { viewable = MapState(window) is not int state || state == IsViewable; }
            finally { EndGuard(previous); }
        }
        return !viewable;
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero) XCloseDisplay(display);
        display = IntPtr.Zero;
        window = 0;
    }

    /// <summary>
    /// Searches breadth first from the root, because a window manager may put the window inside a
    /// frame of its own. The cap on visited windows bounds the walk; 0 means none was found.
    /// </summary>
    private ulong FindOwnWindow()
    {
        ulong pidAtom = XInternAtom(display, "_NET_WM_PID", false);
        if (pidAtom == 0) return 0;
        var pending = new Queue<ulong>();
        pending.Enqueue(XDefaultRootWindow(display));
        int pid = Environment.ProcessId, seen = 0;
        while (pending.Count > 0 && seen++ < 10000)
        {
            ulong w = pending.Dequeue();
            // The class is asked only once the process id matches, which spares a round trip for
            // other windows; an input-only window is passed over.
            if (PidOf(w, pidAtom) == pid && WindowClass(w) == InputOutput) return w;
            if (XQueryTree(display, w, out _, out _, out IntPtr children, out uint n) == 0) continue;
            var ids = (ulong*)children;
            for (uint i = 0; i < n; i++) pending.Enqueue(ids[i]);
            if (children != IntPtr.Zero) XFree(children);
        }
        return 0;
    }

    private long PidOf(ulong w, ulong pidAtom)
    {
        if (XGetWindowProperty(display, w, pidAtom, 0, 1, false, 6 /* CARDINAL */, out _, out int format, out ulong items,
                out _, out IntPtr data) != 0 || data == IntPtr.Zero)
            return -1;
        // Xlib hands back format 32 items as C longs, eight bytes each on 64-bit Linux, hence the
        // ulong read. The -1 matches no process id.
        long pid = format == 32 && items == 1 ? (long)*(ulong*)data : -1;
        XFree(data);
        return pid;
    }

    // Offsets in XWindowAttributes on 64-bit systems.
    private int? MapState(ulong w) => Attribute(w, 92);
    private int? WindowClass(ulong w) => Attribute(w, 40);

    private int? Attribute(ulong w, int offset)
    {
        byte* attributes = stackalloc byte[256];
        if (XGetWindowAttributes(display, w, attributes) == 0) return null;
        return *(int*)(attributes + offset);
    }

    /// <summary>X errors between this and <see cref="EndGuard"/> (a window gone meanwhile) are ignored instead of
    /// ending the process.</summary>
    private static IntPtr BeginGuard() =>
        XSetErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&IgnoreError);

    /// <summary>
    /// X errors arrive late, so XSync waits for those of the guarded requests while IgnoreError is
    /// still installed. Restoring the handler first would pass them to the previous one. The
    /// handler is process-wide, so it must be put back.
    /// </summary>
    private void EndGuard(IntPtr previous)
    {
        XSync(display, false);
        XSetErrorHandler(previous);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int IgnoreError(IntPtr display, IntPtr error) => 0;

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern ulong XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport(X11)] private static extern int XQueryTree(IntPtr display, ulong w, out ulong root, out ulong parent, out IntPtr children, out uint count);
    [DllImport(X11)] private static extern int XFree(IntPtr data);
    [DllImport(X11)] private static extern int XGetWindowAttributes(IntPtr display, ulong w, byte* attributes);
    [DllImport(X11)] private static extern int XSync(IntPtr display, bool discard);
    [DllImport(X11)] private static extern IntPtr XSetErrorHandler(IntPtr handler);
    [DllImport(X11)]
    private static extern int XGetWindowProperty(IntPtr display, ulong w, ulong property, long offset, long length, bool delete,
        ulong type, out ulong actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);
}
