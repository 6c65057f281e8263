using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Updrop.Desktop;

/// <summary>On a machine without a sound card, ALSA fills standard error with complaints while SDL looks for one.</summary>
static unsafe class AlsaMessages
{
    public static void Mute()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out nint library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore()
    {
    }
}
