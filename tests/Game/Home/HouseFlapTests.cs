namespace Kestal.Tests.Home;

/// <summary>The floor of a house as it unrolls over the page, seen through the home camera.</summary>
public sealed class HouseFlapTests : BookTest
{
    /// <summary>How far past the page's side, as a part of the screen's width, a corner of the floor may stray by rounding.</summary>
    private const float Slack = 0.001f;

    [Fact]
    public void TheUnrollingFloorStaysWithinThePagesSidesAsItCurlsTowardsTheCamera()
    {
        Book.OpenHouse(Studio);
        var flap = HomeWorld.Instance!.SceneObject.GetComponentsInChildren<BookHouse>().Single(house => house.id == Studio)
            .SceneObject.RequireComponent<HouseFlap>();
        var camera = CameraManager.Instance.HomeCamera!.main;
        const int mostFrames = 600;
        var risenFrames = 0;
        for (var frame = 0; frame < mostFrames && !Book.IsIdle; frame++)
        {
            TestGame.Tick();
            if (flap.SceneObject.Find(nameof(PaperOrder.LyingHouse))?.GetComponent<PaperMesh>() is not { } floor)
                continue;

            Vector2 Seen(Vector3 local) => camera.WorldToViewport(floor.Transform.ToWorld(local)).XY();
            var (left, right) = (Side(Seen, -Leaf.Width), Side(Seen, Leaf.Width));
            var positions = floor.Mesh.Positions;
            if (positions.Any(point => point.Y > 0))
                risenFrames++;
            Assert.All(positions, point =>
            {
                var seen = Seen(point);
                Assert.True(seen.X >= left(seen.Y) - Slack && seen.X <= right(seen.Y) + Slack,
                    $"{point} is seen at {seen}, past the page's sides at {left(seen.Y)} and {right(seen.Y)}");
            });
        }

        Assert.True(risenFrames > 0, "the floor never curled up");
    }

    /// <summary>Where on the screen a side of the page, carried on past its corners, crosses each height.</summary>
    private static Func<float, float> Side(Func<Vector3, Vector2> seen, float x)
    {
        var (far, near) = (seen(new Vector3(x, 0, Leaf.HalfDepth)), seen(new Vector3(x, 0, -Leaf.HalfDepth)));
        return height => far.X + ((near.X - far.X) * (height - far.Y) / (near.Y - far.Y));
    }
}
