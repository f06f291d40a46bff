using System.Runtime.InteropServices;

namespace Longshot.Engine;

/// <summary>
/// Flushes a folder's entries to the disk, so that a file renamed into it is still there after a power
/// cut. .NET opens no folder as a file, so this asks the C library directly; elsewhere it does nothing.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    public static void Sync(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
            return;
        try
        {
            int handle = open(folder, ReadOnly);
            if (handle < 0)
                return;
            _ = fsync(handle);
            _ = close(handle);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without this C library: the file itself is already on the disk.
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int handle);

    [DllImport("libc")]
    private static extern int close(int handle);
}
