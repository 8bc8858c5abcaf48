using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorvel.Engine.Raylib.Audio;

/// <summary>
/// Keeps ALSA's own error lines (printed while it probes for sound cards a machine does not have) off the
/// console; the host logs one clear line about the sound device instead.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static bool installed;

    public static void Silence()
    {
        if (installed) return;
        installed = true;
        try { snd_lib_error_set_handler(&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    // ALSA's handler is variadic; the extra arguments are simply not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);
}
