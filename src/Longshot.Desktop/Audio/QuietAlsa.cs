using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Longshot.Desktop.Audio;

/// <summary>
/// Holds back the sound library's own error lines while the device is probed: on a machine with no
/// sound card it prints dozens of them, and the game reports the outcome itself in one line.
/// </summary>
internal static unsafe partial class QuietAlsa
{
    /// <summary>Runs <paramref name="probe"/> with the library's error lines silenced, where there is such a library.</summary>
    public static void While(Action probe)
    {
        bool silenced = TrySetHandler(&Ignore);
        try
        {
            probe();
        }
        finally
        {
            if (silenced)
                TrySetHandler(null);
        }
    }

    private static bool TrySetHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            SetErrorHandler(handler);
            return true;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // The real handler is variadic; the extra arguments are simply never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);
}
