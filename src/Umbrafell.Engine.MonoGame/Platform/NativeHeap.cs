using System.Runtime.InteropServices;

namespace Umbrafell.Engine.MonoGame;

/// <summary>
/// The C library's allocator holds on to freed memory: a picture's pixels freed on a worker thread stay in that
/// thread's arena, and after the first big free every picture-sized block comes from the heap instead of being mapped
/// and given back. Here big blocks are always mapped (so freeing one returns it), and after art is let go the heap's
/// free pages go back to the system. Only where the C library is glibc; elsewhere nothing changes.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    private static bool _available = OperatingSystem.IsLinux();

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    /// <summary>Blocks of 256 KiB and more are mapped on their own (a fixed threshold: glibc would raise it after each free).</summary>
    public static void Tune() => Call(() => MallOpt(MmapThreshold, 256 * 1024));

    /// <summary>Gives the heap's free pages back to the system.</summary>
    public static void Trim() => Call(() => MallocTrim(0));

    private static void Call(Func<int> call)
    {
        if (!_available) return;
        try { call(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _available = false; }
    }
}
