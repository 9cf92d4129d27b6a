using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SkyRumble.Desktop.Audio;

/// <summary>
/// The sound library speaks to ALSA, which prints a screenful of "ALSA lib ..." lines on stderr when a machine has no
/// sound card. The game says in one line that it plays silently, so ALSA's own messages are given a handler that
/// drops them. A machine without ALSA at all has nothing to silence.
/// </summary>
public static unsafe class AlsaMessages
{
    private const string Alsa = "libasound.so.2";

    public static void Silence()
    {
        try
        {
            _ = snd_lib_error_set_handler(&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: the sound library uses another back end, or none.
        }
    }

    // ALSA passes a printf format and its arguments; a handler that reads none of them may ignore the rest.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }

    [DllImport(Alsa)]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);
}
