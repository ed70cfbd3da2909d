using System.Runtime.InteropServices;

namespace Kestal.Desktop;

/// <summary>
/// Lets the memory of native blocks, such as the pixels of a level's pictures in the graphics driver, go back to the system
/// when they are freed. By default the C library raises its bar for a block of its own after each large block it frees,
/// and then keeps the freed pages of the next levels' pictures.
/// </summary>
internal static partial class LargeAllocations
{
    private const int MmapThreshold = -3;
    private const int ThresholdBytes = 1 << 20;

    private static bool _done;

    /// <summary>Fixes the bar once, on Linux; elsewhere the system's allocator already gives large blocks back.</summary>
    public static void ReturnToSystemWhenFreed()
    {
        if (_done || !OperatingSystem.IsLinux())
            return;

        _done = true;
        try
        {
            mallopt(MmapThreshold, ThresholdBytes);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own policy.
        }
    }

    /// <summary>Hands the pages that the C library holds free back to the system; on Linux, where it keeps them.</summary>
    public static void GiveBackFreedMemory()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            malloc_trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it gives memory back by itself.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint keptBytes);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
