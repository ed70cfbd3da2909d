/*
 * Runs the FetchInfoAction boot step against a server that stalls, hangs up or sends broken JSON,
 * and checks that the step ends and keeps the ban flag.
 */
using Kestal.Boot;
using Kestal.LocalServices;

namespace Kestal.Tests.Boot;

public sealed class FetchInfoTests
{
    [Theory]
    [InlineData("stalls")]
    [InlineData("closes")]
    [InlineData("babbles")]
    public void AGameServerThatFailsOddlyHoldsUpNoLoaderAndLeavesTheBanAsItWas(string habit)
    {
        TestGame.Boot();
        var info = UserDataReader.Info;
        // The user info is shared, so the finally block puts these values back.
        var kept = (info.userId, info.basicInfo.isForbidden);
        (info.userId, info.basicInfo.isForbidden) = ("someone", 1);
        try
        {
            using var server = new ServerOutage((context, next) => habit switch
            {
                "stalls" => Task.Delay(Timeout.Infinite, context.Aborted),
                "closes" => Task.Run(context.Abort),
                _ => context.Response.WriteAsync("""{"code":0,"data":<html>"""),
            });
            var step = new FetchInfoAction(1, new ProgressData());
            step.OnStart();
            for (var frame = 0; step.OnUpdate(0) == RunningStatus.Running; frame++)
            {
                Assert.True(frame < 200, "The step does not end.");
                // Steps grow with the square of the frame, 1 second at frame 10 and 3 from frame
                // 18 on, so long waits pass in few frames.
                TestGame.Tick(step: Math.Min(frame * frame / 100f, 3));
            }

            Assert.Equal(1, info.basicInfo.isForbidden);
        }
        finally
        {
            (info.userId, info.basicInfo.isForbidden) = kept;
        }
    }
}
