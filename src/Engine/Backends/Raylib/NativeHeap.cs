using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The C heap under the window. The software GL driver keeps textures and vertex buffers in the process's own heap
/// and draws on a thread per core; each of those threads would get a heap arena of its own, and freed texture memory
/// stays with the arena instead of going back to the system. Fewer arenas, and a trim after a scene's GPU data is
/// freed, let the footprint fall back after each game. Only where the C library is glibc; elsewhere nothing happens.
/// </summary>
static class NativeHeap
{
    const int M_ARENA_MAX = -8;

    [DllImport("libc", EntryPoint = "mallopt")] static extern int MallOpt(int param, int value);
    [DllImport("libc", EntryPoint = "malloc_trim")] static extern int MallocTrim(nuint pad);

    static bool s_unavailable = !OperatingSystem.IsLinux();

    /// <summary>Before the window opens (its driver threads are made then).</summary>
    public static void LimitArenas() => Call(() => MallOpt(M_ARENA_MAX, 2));

    /// <summary>Hands the heap's free pages back to the system.</summary>
    public static void Trim() => Call(() => MallocTrim(0));

    static void Call(Func<int> native)
    {
        if (s_unavailable) return;
        try { native(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { s_unavailable = true; }
    }
}
