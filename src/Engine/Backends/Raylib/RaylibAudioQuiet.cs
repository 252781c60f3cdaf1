using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Keeps the sound libraries under raylib quiet while the device opens: on a machine with no sound card, ALSA
/// writes a dozen lines of its own to standard error before raylib can tell us. We say it once, in our log.
/// </summary>
internal static class RaylibAudioQuiet
{
    [DllImport("libc", EntryPoint = "dup", SetLastError = true)] static extern int Dup(int fd);
    [DllImport("libc", EntryPoint = "dup2", SetLastError = true)] static extern int Dup2(int fd, int fd2);
    [DllImport("libc", EntryPoint = "open", SetLastError = true)] static extern int Open([MarshalAs(UnmanagedType.LPStr)] string path, int flags);
    [DllImport("libc", EntryPoint = "close", SetLastError = true)] static extern int Close(int fd);

    const int StdErr = 2, WriteOnly = 1;

    public static void Run(Action action)
    {
        int saved = -1;
        if (OperatingSystem.IsLinux())
        {
            try
            {
                // nothing of ours is held back meanwhile: the log and the console write standard error a line at a time
                int devNull = Open("/dev/null", WriteOnly);
                if (devNull >= 0)
                {
                    saved = Dup(StdErr);
                    if (saved < 0 || Dup2(devNull, StdErr) < 0) { if (saved >= 0) Close(saved); saved = -1; }
                    Close(devNull);
                }
            }
            catch (Exception) { saved = -1; } // no libc to call: just let them talk
        }
        try { action(); }
        finally
        {
            if (saved >= 0)
            {
                Dup2(saved, StdErr);
                Close(saved);
            }
        }
    }
}
