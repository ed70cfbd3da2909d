/*
 * Checks how crash reports are tidied: traces lose noise and machine paths, and messages are split
 * into a name, a reason and frames.
 */
namespace Kestal.Tests.Sdk;

public sealed class CrashReportTests
{
    /// <summary>
    /// Colons between type and method become dots, while blank lines, System frames and
    /// constructors are dropped. A path keeps only what follows from /Assets, and an empty trace
    /// becomes "Empty".
    /// </summary>
    [Theory]
    [InlineData("", "Empty")]
    [InlineData(" Board:Swap () \n\nSystem.Collections.Generic.List:Add\nBoard:.ctor ()", "Board.Swap ()\n")]
    [InlineData("Board:Swap () (at /home/a/Assets/Board.cs:12)", "Board.Swap () (at /Assets/Board.cs:12)\n")]
    public void ATraceLosesItsNoiseAndTheMachinesPaths(string trace, string cleaned) =>
        Assert.Equal(cleaned, CrashReport.StacktraceFormat(trace));

    [Fact]
    public void AMessageIsSplitIntoNameReasonAndFrames()
    {
        Assert.Equal(new("IOException", "disk full", "Empty"), CrashReport.ExceptionReportFormat("IOException: disk full", ""));
        // The frames sit inside the message here, so they are cut out at each "at" and lose their
        // offsets, and the exception's name loses its prefix.
        Assert.Equal(
            new("IOException", "disk full", "Save\nQuit\n"),
            CrashReport.ErrorReportFormat("Unhandled Exception: IO.IOException: disk full at Save [0x00000] at Quit", ""));
    }

    [Fact]
    public void AnExceptionOfADerivedTypeIsFormatted()
    {
        var report = CrashReport.SystemExceptionFormat(new(Record.Exception(() => Fail("disk full")), isTerminating: true));

        Assert.Equal(("IOException", "disk full"), (report.Name, report.Reason));
        Assert.StartsWith("CrashReportTests.Fail (String reason)", report.Stack);
    }

    /// <summary>
    /// Inlining would remove this method's frame from the stack, and the test expects it at the
    /// top.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void Fail(string reason) => throw new IOException(reason);
}
