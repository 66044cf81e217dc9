using System.Runtime.InteropServices;

namespace Sobremesa.Desktop.Runtime;

/// <summary>
/// Hands the memory of textures let go back to the system: a page's own, or a slab that a resized window no longer has
/// room for. A driver that keeps its textures in main memory, as one that draws in software does, frees them into the C
/// library's heap on Linux, and that heap keeps what it is given: over an evening it would hold tens of megabytes that the
/// game no longer uses.
/// </summary>
static unsafe class FreedMemory
{
    /// <summary>In milliseconds: the least time between two tidies. Each walks the whole heap.</summary>
    const long Interval = 2000;

    static readonly delegate* unmanaged<nuint, int> Trim = FindTrim();
    static long due;
    static int tidying;

    /// <summary>Tidies the heap soon, on a thread of the pool, unless it was tidied a moment ago or is being tidied now.</summary>
    public static void Release()
    {
        if (Trim is null || Environment.TickCount64 < Volatile.Read(ref due) || Interlocked.Exchange(ref tidying, 1) == 1)
            return;
        Volatile.Write(ref due, Environment.TickCount64 + Interval);
        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            Trim(0);
            Volatile.Write(ref tidying, 0);
        }, null);
    }

    /// <summary>Only the GNU C library has the call; elsewhere the heap is left as it is.</summary>
    static delegate* unmanaged<nuint, int> FindTrim() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "malloc_trim", out var trim)
            ? (delegate* unmanaged<nuint, int>)trim
            : null;
}
