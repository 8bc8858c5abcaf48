/*
 * Checks that a key tap shorter than a frame is not lost. A scene object counts Escape presses and
 * releases in its Update, while the test opens its own connection to the X server and sends the
 * events from there. Both events are sent while no frame is running, so the next run of frames has
 * to report a press and a release although the key is already up again.
 */
using System.Runtime.InteropServices;
using Quorvel.Engine.Core;
using Quorvel.Engine.Input;
using Xunit.Abstractions;

namespace Quorvel.Window.Tests;

/// <summary>Real key events sent to the window through the X server's test extension.</summary>
[Collection(WindowCollection.Name)]
public sealed class KeyTapWindowTests(ITestOutputHelper output)
{
    private sealed class EscapeCounter : Behaviour
    {
        public int Presses, Releases;
        protected override void Update()
        {
            if (Input.GetKeyDown(Key.Escape)) Presses++;
            if (Input.GetKeyUp(Key.Escape)) Releases++;
        }
    }

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    /// <summary>
    /// Sends the buffered requests and waits until the server has handled them; false keeps events
    /// already queued on this connection.
    /// </summary>
    [DllImport("libX11.so.6")] private static extern int XSync(IntPtr display, bool discard);
    [DllImport("libX11.so.6")] private static extern byte XKeysymToKeycode(IntPtr display, UIntPtr keysym);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, bool press, UIntPtr delay);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, UIntPtr delay);

    private const uint EscapeKeysym = 0xff1b;

    [Fact]
    public void A_key_pressed_and_released_between_two_frames_counts_once()
    {
        var host = WindowHost.Open(output, out var data);
        if (host is null) return;
        var display = XOpenDisplay(IntPtr.Zero);
        try
        {
            // Asserted inside the try, so that a failed connection still closes the host.
            Assert.NotEqual(IntPtr.Zero, display);
            host.Scenes.Register("Keys", _ => new GameObject("counter").AddComponent<EscapeCounter>());
            host.Scenes.SwitchNow("Keys");
            XTestFakeMotionEvent(display, -1, 640, 360, UIntPtr.Zero); // keys go to the window under the pointer
            XSync(display, false);
            // These frames let the scene start before the tap, so the counter can be found and is
            // already updating.
            host.Run(maxFrames: 5);
            var counter = GameObject.FindObjectOfType<EscapeCounter>()!;

            // The test extension takes keycodes, which depend on the server's keyboard map, so the
            // keysym is translated at run time.
            uint escape = XKeysymToKeycode(display, (UIntPtr)EscapeKeysym);
            XTestFakeKeyEvent(display, escape, true, UIntPtr.Zero);
            XTestFakeKeyEvent(display, escape, false, UIntPtr.Zero);
            XSync(display, false);
            Thread.Sleep(100); // both events wait for the same poll of the window
            host.Run(maxFrames: 5);

            output.WriteLine($"presses {counter.Presses}, releases {counter.Releases}");
            Assert.Equal(1, counter.Presses);
            Assert.Equal(1, counter.Releases);
        }
        finally
        {
            // XCloseDisplay must not be given a null display, which is what a failed open leaves
            // here.
            if (display != IntPtr.Zero) XCloseDisplay(display);
            WindowHost.Close(host, data);
        }
    }
}
