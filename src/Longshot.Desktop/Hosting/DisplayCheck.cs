using System.Runtime.InteropServices;

namespace Longshot.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened at all. raylib's X11 window crashes the process when there is no X
/// server, so on Linux the display is opened here first. The connection is held until the window is
/// up: an X server such as Xvfb resets when its last client leaves, and a window opened during that
/// reset crashes inside raylib instead of failing.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>A connection to the display, kept open while the window opens; disposing closes it.</summary>
    public sealed class Hold : IDisposable
    {
        private IntPtr display;
        internal Hold(IntPtr display) => this.display = display;
        public bool IsHeld => display != IntPtr.Zero;

        public void Dispose()
        {
            if (display == IntPtr.Zero) return;
            _ = XCloseDisplay(display);
            display = IntPtr.Zero;
        }
    }

    /// <summary>Opens the display and keeps it open; null with a reason when no window can be opened.</summary>
    public static Hold? Open(out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux()) return new Hold(IntPtr.Zero);
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            problem = "no display was found (DISPLAY is not set)";
            return null;
        }
        try
        {
            var display = XOpenDisplay(name);
            if (display == IntPtr.Zero)
            {
                problem = $"the X display '{name}' cannot be opened";
                return null;
            }
            return new Hold(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = "the X11 library (Debian package libx11-6) is not installed";
            return null;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
