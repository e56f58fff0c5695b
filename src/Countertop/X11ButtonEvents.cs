/*
 * Reports left-button presses and releases from an X display through a private connection, calling
 * the X libraries by function pointers looked up at run time. Open loads the libraries, connects,
 * asks for raw events through Select and reads the button mapping, and gives null when a step
 * fails. The caller then polls Take, which drains the waiting events into a list in arrival order
 * and adds the pointer's position if there were any. Dispose closes the connection and unloads the
 * libraries, after which Take returns false.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Countertop.Engine.Platform;

namespace Countertop.Desktop;

/// <summary>
/// Every left-button press and release on an X display, read on a connection of our own from the input
/// extension's raw events on the root window (they are shared; the window's own button events belong to the
/// windowing library). Raw buttons are physical, so the display's pointer mapping turns them into logical ones,
/// and a left-handed mouse still presses with its main button.
/// </summary>
internal sealed unsafe class X11ButtonEvents : IButtonEvents, IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    /// <summary>An event of the display is a union of 24 longs.</summary>
    private const int EventBytes = 24 * 8;

    // Offsets in the generic event cookie and in the raw event it points to (64-bit layout).
    private const int CookieExtension = 32;
    private const int CookieType = 36;
    private const int CookieData = 48;
    /// <summary>
    /// The button number lies behind the event's type, serial, send flag, display, extension, event
    /// type, time and two device ids, which fill 56 bytes with 64-bit padding.
    /// </summary>
    private const int RawDetail = 56;

    private readonly IntPtr x11;
    private readonly IntPtr xi;
    private readonly IntPtr display;
    private readonly int opcode;
    /// <summary>
    /// Logical button numbers, indexed by physical button minus one. It is read once in Open, so a
    /// mapping changed later is not seen here.
    /// </summary>
    private readonly byte[] logical;
    private readonly delegate* unmanaged<IntPtr, int> pending;
    private readonly delegate* unmanaged<IntPtr, byte*, int> nextEvent;
    private readonly delegate* unmanaged<IntPtr, byte*, int> getEventData;
    private readonly delegate* unmanaged<IntPtr, byte*, void> freeEventData;
    private readonly delegate* unmanaged<IntPtr, int> closeDisplay;
    private readonly delegate* unmanaged<IntPtr, IntPtr, IntPtr*, IntPtr*, int*, int*, int*, int*, uint*, int> queryPointer;
    private readonly IntPtr root;
    /// <summary>
    /// Holds one event at a time while Take runs. Null means disposed, and both Take and Dispose
    /// test it before touching the display.
    /// </summary>
    private byte* buffer;

    /// <summary>
    /// Takes over both library handles and the open display, which Dispose releases. A missing
    /// export throws EntryPointNotFoundException, and Open, which still holds all three at that
    /// point, cleans up.
    /// </summary>
    private X11ButtonEvents(IntPtr x11, IntPtr xi, IntPtr display, int opcode, byte[] logical)
    {
        this.x11 = x11;
        this.xi = xi;
        this.display = display;
        this.opcode = opcode;
        this.logical = logical;
        pending = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XPending");
        nextEvent = (delegate* unmanaged<IntPtr, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        getEventData = (delegate* unmanaged<IntPtr, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        freeEventData = (delegate* unmanaged<IntPtr, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        closeDisplay = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        queryPointer = (delegate* unmanaged<IntPtr, IntPtr, IntPtr*, IntPtr*, int*, int*, int*, int*, uint*, int>)NativeLibrary.GetExport(x11, "XQueryPointer");
        root = ((delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XDefaultRootWindow"))(display);
        // Allocated last, after the export lookups that can throw, so a failed construction leaves
        // no native memory behind.
        buffer = (byte*)NativeMemory.AllocZeroed(EventBytes);
    }

    /// <summary>The raw button events of the display the window opens on, or none where there are none to read.</summary>
    public static X11ButtonEvents? Open(ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        // The fixed byte offsets above hold only for 8-byte pointers, so a 32-bit process gets
        // null here.
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8 || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return null;
        }

        if (!NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            log.Info("No X input library: quick clicks are read from the button's state");
            NativeLibrary.Free(x11);
            return null;
        }

        var display = IntPtr.Zero;
        try
        {
            display = ((delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay"))(IntPtr.Zero);
            if (display != IntPtr.Zero && Select(x11, xi, display, out var opcode))
            {
                var events = new X11ButtonEvents(x11, xi, display, opcode, PointerMapping(x11, display));
                // The new object owns the display now; clearing the local keeps the finally block
                // from closing it.
                display = IntPtr.Zero;
                return events;
            }

            log.Info("The display has no raw input events: quick clicks are read from the button's state");
        }
        catch (EntryPointNotFoundException e)
        {
            log.Info($"The X libraries lack {e.Message}: quick clicks are read from the button's state");
        }
        finally
        {
            // Reached with an open display only on failure. It must be closed here, before the
            // libraries holding its code are freed below.
            if (display != IntPtr.Zero)
            {
                ((delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(display);
            }
        }

        NativeLibrary.Free(xi);
        NativeLibrary.Free(x11);
        return null;
    }

    /// <summary>
    /// Appends to the list without clearing it. True means the connection was read, even if nothing
    /// was added; false means this object is disposed. The pointer position stays null when no edge
    /// was added.
    /// </summary>
    public bool Take(List<ButtonEdge> into, out Vector2? pointerOnDisplay)
    {
        ArgumentNullException.ThrowIfNull(into);
        pointerOnDisplay = null;
        if (buffer is null)
        {
            return false;
        }

        var before = into.Count;

        // XNextEvent blocks on an empty queue, so it is called only while XPending reports
        // something waiting.
        while (pending(display) > 0)
        {
            nextEvent(display, buffer);
            // The order of the tests matters: the extension field is meaningful only in a generic
            // event, and XGetEventData is asked only for events of the input extension. When it
            // returns 0 there is no data to free, so skipping the free call is right.
            if (*(int*)buffer != GenericEvent || *(int*)(buffer + CookieExtension) != opcode || getEventData(display, buffer) == 0)
            {
                continue;
            }

            var type = *(int*)(buffer + CookieType);
            var data = *(byte**)(buffer + CookieData);
            // The button must be read before XFreeEventData, which releases the memory data points
            // to. No data gives 0, which is not the left button and is dropped below.
            var button = data is null ? 0 : Logical(*(int*)(data + RawDetail));
            freeEventData(display, buffer);
            if (button != LeftButton)
            {
                continue;
            }

            if (type == RawButtonPress)
            {
                into.Add(ButtonEdge.Press);
            }
            else if (type == RawButtonRelease)
            {
                into.Add(ButtonEdge.Release);
            }
        }

        // The position is asked for once after the queue is empty, so it is shared by the edges of
        // this call and may differ from where the pointer was at each one.
        if (into.Count > before)
        {
            pointerOnDisplay = PointerOnDisplay();
        }

        return true;
    }

    /// <summary>Where the pointer stands on the root window now, asked of the display itself.</summary>
    private Vector2? PointerOnDisplay()
    {
        IntPtr rootReturn;
        IntPtr child;
        int rootX;
        int rootY;
        int windowX;
        int windowY;
        uint mask;
        // XQueryPointer returns 0 when the pointer is on another screen than this root window, and
        // the position is then null.
        return queryPointer(display, root, &rootReturn, &child, &rootX, &rootY, &windowX, &windowY, &mask) != 0
            ? new Vector2(rootX, rootY)
            : null;
    }

    public void Dispose()
    {
        if (buffer is null)
        {
            return;
        }

        // The display is closed while libX11 is still loaded, since closeDisplay points into it;
        // freeing the libraries comes last.
        closeDisplay(display);
        NativeMemory.Free(buffer);
        buffer = null;
        NativeLibrary.Free(xi);
        NativeLibrary.Free(x11);
    }

    /// <summary>
    /// With a left-handed mapping of 3, 2, 1, physical button 3 reads index 2 and becomes 1, the
    /// left button. A number outside the mapping is passed through unchanged.
    /// </summary>
    private int Logical(int physical) => physical >= 1 && physical <= logical.Length ? logical[physical - 1] : physical;

    /// <summary>Announces version 2 of the input extension and asks for raw button events of every master pointer.</summary>
    private static bool Select(IntPtr x11, IntPtr xi, IntPtr display, out int opcode)
    {
        // Returns false if the extension is absent, older than version 2 or refuses the selection.
        // The opcode it yields is what Take compares to recognise this extension's events.
        var name = Marshal.StringToCoTaskMemUTF8("XInputExtension");
        int firstEvent;
        int firstError;
        int found;
        fixed (int* op = &opcode)
        {
            found = ((delegate* unmanaged<IntPtr, IntPtr, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension"))(display, name, op, &firstEvent, &firstError);
        }

        Marshal.FreeCoTaskMem(name);
        if (found == 0)
        {
            return false;
        }

        var major = 2;
        var minor = 2;
        // The call overwrites major and minor with the version the server supports, and returns 0
        // on success.
        if (((delegate* unmanaged<IntPtr, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion"))(display, &major, &minor) != 0 || major < 2)
        {
            return false;
        }

        var bits = stackalloc byte[4];
        // One bit per event type: 15 sets bit 7 of byte 1, and 16 sets bit 0 of byte 2. Four bytes
        // cover types 0 to 31.
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
        var root = ((delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XDefaultRootWindow"))(display);
        if (((delegate* unmanaged<IntPtr, IntPtr, EventMask*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents"))(display, root, &mask, 1) != 0)
        {
            return false;
        }

        ((delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XFlush"))(display);
        return true;
    }

    /// <summary>The logical button of each physical one (index 0 is button 1).</summary>
    private static byte[] PointerMapping(IntPtr x11, IntPtr display)
    {
        var map = stackalloc byte[32];
        var count = ((delegate* unmanaged<IntPtr, byte*, int, int>)NativeLibrary.GetExport(x11, "XGetPointerMapping"))(display, map, 32);
        // XGetPointerMapping returns the number of buttons the pointer has, which can exceed the
        // 32 entries it was allowed to fill, so the count is clamped to the buffer.
        return new ReadOnlySpan<byte>(map, Math.Clamp(count, 0, 32)).ToArray();
    }

    /// <summary>
    /// Passed to XISelectEvents by address, so field order and sizes must match the native struct:
    /// two 4-byte integers, then the pointer at byte 8.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }
}
