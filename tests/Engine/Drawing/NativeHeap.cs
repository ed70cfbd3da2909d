using System.Runtime.InteropServices;

namespace Kestal.Tests.Drawing;

/// <summary>What the C library has handed out and not had back: where a driver that draws on the processor keeps pictures.</summary>
internal static partial class NativeHeap
{
    /// <summary>Whether the figures can be read: on Linux, whose C library gives them.</summary>
    public static bool CanBeRead => OperatingSystem.IsLinux();

    public static long BytesInUse()
    {
        var figures = mallinfo2();
        return (long)(figures.InUse + figures.InLargeBlocks);
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Figures
    {
        private readonly nuint _arena, _ordblks, _smblks, _hblks;
        public readonly nuint InLargeBlocks;
        private readonly nuint _usmblks, _fsmblks;
        public readonly nuint InUse;
        private readonly nuint _fordblks, _keepcost;
    }

    [LibraryImport("libc")]
    private static partial Figures mallinfo2();
}
