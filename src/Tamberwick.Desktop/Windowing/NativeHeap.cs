using System.Runtime.InteropServices;

namespace Tamberwick.Desktop.Windowing;

/// <summary>
/// Has the C allocator give large buffers, such as pictures and the driver's textures, back to the system when they
/// are freed. By itself it raises its bar for that to the largest buffer freed so far, and then keeps the pages of every
/// buffer below it in its heaps, where the holes that pictures of other sizes leave stay resident.
/// </summary>
internal static partial class LargeBuffers
{
    private const int MmapThreshold = -3;
    private const int Bytes = 1 << 20;

    private static bool set;

    public static void GiveBackWhenFreed()
    {
        if (set || !OperatingSystem.IsLinux())
            return;
        try
        {
            set = mallopt(MmapThreshold, Bytes) == 1;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which keeps its own counsel.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
