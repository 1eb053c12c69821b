using System.Numerics;
using System.Runtime.InteropServices;

namespace Vantor.Dev;

/// <summary>Reads pixels off an X server with its own image request, through the Xlib that the X server brings.</summary>
static class XPixels
{
    const string Xlib = "libX11.so.6";
    const int ZPixmap = 2;
    const ulong AllPlanes = ulong.MaxValue;

    /// <summary>The handler swap below is process-wide, so reads take turns.</summary>
    static readonly Lock turn = new();

    /// <summary>
    /// Xlib's own handler ends the process on any error, such as a window that has gone; this one lets the request
    /// return nothing instead.
    /// </summary>
    static readonly ErrorHandler ignoring = (_, _) => 0;
    static readonly IntPtr ignore = Marshal.GetFunctionPointerForDelegate(ignoring);

    delegate int ErrorHandler(IntPtr display, IntPtr error);

    /// <summary>The head of Xlib's image, as far as its colour masks.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct ImageHead
    {
        public int Width,
            Height,
            XOffset,
            Format;
        public IntPtr Data;
        public int ByteOrder,
            BitmapUnit,
            BitmapBitOrder,
            BitmapPad,
            Depth,
            BytesPerLine,
            BitsPerPixel;
        public nuint RedMask,
            GreenMask,
            BlueMask;
    }

    /// <summary>The colour of one pixel of a window, counted from its top left corner.</summary>
    public static (byte Red, byte Green, byte Blue) At(string display, ulong window, int x, int y)
    {
        lock (turn)
        {
            IntPtr connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
                throw new InvalidOperationException($"The display {display} cannot be opened.");
            IntPtr handler = XSetErrorHandler(ignore);
            try
            {
                IntPtr image = XGetImage(connection, window, x, y, 1, 1, AllPlanes, ZPixmap);
                if (image == IntPtr.Zero)
                    throw new InvalidOperationException($"The pixel {x}, {y} of window {window} cannot be read.");
                ulong pixel = XGetPixel(image, 0, 0);
                ImageHead head = Marshal.PtrToStructure<ImageHead>(image);
                XDestroyImage(image);
                return (Channel(pixel, head.RedMask), Channel(pixel, head.GreenMask), Channel(pixel, head.BlueMask));
            }
            finally
            {
                XSetErrorHandler(handler);
                XCloseDisplay(connection);
            }
        }
    }

    /// <summary>The virtual display is 24 bits deep, eight to a channel.</summary>
    static byte Channel(ulong pixel, nuint mask) => (byte)((pixel & mask) >> BitOperations.TrailingZeroCount(mask));

    [DllImport(Xlib)]
    static extern IntPtr XOpenDisplay(string name);

    [DllImport(Xlib)]
    static extern int XCloseDisplay(IntPtr display);

    [DllImport(Xlib)]
    static extern IntPtr XSetErrorHandler(IntPtr handler);

    [DllImport(Xlib)]
    static extern IntPtr XGetImage(
        IntPtr display,
        ulong drawable,
        int x,
        int y,
        uint width,
        uint height,
        ulong planes,
        int format
    );

    [DllImport(Xlib)]
    static extern ulong XGetPixel(IntPtr image, int x, int y);

    [DllImport(Xlib)]
    static extern int XDestroyImage(IntPtr image);
}
