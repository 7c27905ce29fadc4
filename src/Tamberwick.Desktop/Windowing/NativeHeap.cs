using System.Runtime.InteropServices;

namespace Tamberwick.Desktop.Windowing;

/// <summary>
/// Keeps the C allocator's heaps small. By itself it raises its bar for giving a freed buffer back to the system to
/// the largest buffer freed so far, and then keeps the pages of every buffer below it, where the holes that pictures
/// of other sizes leave stay resident; here large buffers, such as pictures and the driver's textures, go back when
/// they are freed. And by itself it gives each busy thread a heap of its own, up to eight a core, each keeping the
/// holes that the painters leave; here the threads share two.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;
    private const int LargeBytes = 1 << 20;
    private const int Heaps = 2;

    private static bool set;

    public static void KeepSmall()
    {
        if (set || !OperatingSystem.IsLinux())
            return;
        try
        {
            set = mallopt(MmapThreshold, LargeBytes) == 1 && mallopt(ArenaMax, Heaps) == 1;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which keeps its own counsel.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
