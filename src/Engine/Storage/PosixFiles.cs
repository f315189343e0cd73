using System.Runtime.InteropServices;

namespace Wheelhouse.Engine.Storage;

/// <summary>
/// The few calls .NET does not offer on a folder: syncing it to disk (so a rename inside it survives a power loss)
/// and holding an advisory lock on it. Linux and macOS only; the callers fall back elsewhere.
/// </summary>
static class PosixFiles
{
    const int ReadOnly = 0, SetDescriptorFlags = 2, CloseOnExec = 1, LockExclusive = 2, LockNonBlocking = 4;
    const int WouldBlockLinux = 11, WouldBlockMac = 35;

    public static bool Supported => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>Flushes the folder's entries (names, renames) to disk; false when the folder cannot be opened or synced.</summary>
    public static bool SyncFolder(string folder)
    {
        int fd = open(folder, ReadOnly);
        if (fd < 0) return false;
        try { return fsync(fd) == 0; }
        finally { close(fd); }
    }

    /// <summary>
    /// Takes an exclusive lock on the folder for as long as the returned descriptor stays open (the kernel drops it
    /// when the process ends, however it ends). -1 when another process holds it; throws when the folder cannot be
    /// opened or its file system keeps no locks.
    /// </summary>
    public static int LockFolder(string folder)
    {
        int fd = open(folder, ReadOnly);
        if (fd < 0) throw new IOException($"cannot open the folder (error {Marshal.GetLastPInvokeError()})");
        // Programs the game starts (the browser, the notifier) must not inherit the lock.
        fcntl(fd, SetDescriptorFlags, CloseOnExec);
        if (flock(fd, LockExclusive | LockNonBlocking) == 0) return fd;
        int error = Marshal.GetLastPInvokeError();
        close(fd);
        if (error == (OperatingSystem.IsMacOS() ? WouldBlockMac : WouldBlockLinux)) return -1;
        throw new NotSupportedException($"the folder cannot be locked (error {error})");
    }

    public static void Close(int fd) => close(fd);

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int flock(int fd, int operation);

    [DllImport("libc", SetLastError = true)]
    static extern int fcntl(int fd, int command, int argument);
}
