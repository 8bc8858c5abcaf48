using System.Runtime.InteropServices;

namespace Quorvel.Engine.Raylib;

/// <summary>
/// Tells whether an X display can be opened. Raylib ends the process when it cannot open a window, so the host
/// asks first. The probe's connection stays open for the life of the process: an X server such as Xvfb resets
/// itself when its last client leaves, and a window opened during that reset fails (raylib then ends the process),
/// so closing one window and opening the next must never leave the server without a client.
/// </summary>
public static partial class DisplayProbe
{
    private static IntPtr held;

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    /// <summary>Null when a display is there, else a one-line reason.</summary>
    public static string? WhyNoDisplay()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "no display: DISPLAY is not set (run under xvfb-run, or use --headless)";
        try
        {
            if (held != IntPtr.Zero) return null;
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return $"no display: cannot open X display '{Environment.GetEnvironmentVariable("DISPLAY")}'";
            held = display;
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "no display: libX11 is not installed";
        }
    }
}
