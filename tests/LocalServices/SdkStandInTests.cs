using Kestal.Engine;

namespace Kestal.Tests.LocalServices;

public sealed class SdkStandInTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ARestartIsTheSameGuestAndAnotherInstallationIsNot()
    {
        var first = Call(Start("one"), "guestLoginInterface")["token"]!.ToString();

        Assert.Equal(first, Call(Start("one"), "autoLoginInterface")["token"]!.ToString());
        // Has to come before the guest login in "two", which would give that folder a guest to log
        // in again.
        Assert.NotEqual(0, (int)Call(Start("two"), "autoLoginInterface")["code"]!);
        Assert.NotEqual(first, Call(Start("two"), "guestLoginInterface")["token"]!.ToString());
    }

    /// <summary>
    /// The last column is the shown amount times 10,000: $19.90 gives 199,000. In yuan, 1999 cents
    /// show as ¥128 but 1990 as ¥130, so no single rate links the two.
    /// </summary>
    [Theory]
    [InlineData("US", 1990, "$19.90", "USD", 199_000)]
    [InlineData("GB", 1999, "$19.99", "USD", 199_900)]
    [InlineData("CN", 1999, "¥128", "CNY", 1_280_000)]
    [InlineData("CN", 1990, "¥130", "CNY", 1_300_000)]
    public void ProductsComeFromThePurchaseTableAtThePriceOfThePlayersStore(
        string region, int cents, string shown, string currency, long tenThousandths)
    {
        _folder.Write("tables.json", $$"""{"DataPurchase":[{"id":3,"pku":"com.coins","price":{{cents}}}]}""");
        var product = Call(Start("one", region), "requestProduct")["product"]!["products"]![0]!;

        Assert.Equal(
            ("3", shown, currency, tenThousandths),
            ((string?)product["productId"], (string?)product["priceDesc"], (string?)product["currencyType"], (long)product["price"]!));
    }

    [Fact]
    public void ABulletinIsGivenInItsOwnLanguageOnly()
    {
        var sdk = Start("one");
        // Written after the start, so the bulletin must be read when it is asked for.
        File.WriteAllText(sdk.BulletinPath("en"), "The fair opens.");

        Assert.Contains("The fair opens.", Call(sdk, "requestBulletins", """{"language":"en"}""").ToJsonString());
        Assert.Empty(Call(sdk, "requestBulletins", """{"language":"zh"}""")["bulletin"]!["bulletinItems"]!.AsArray());
    }

    [Fact]
    public void TheEventFileStaysSmallAndKeepsTheLatestEventsInOrder()
    {
        var events = new EventFile(_folder["events.jsonl"], largestBytes: 200);
        for (var number = 1; number <= 100; number++)
            events.Append("step", number);

        var kept = events.Read().Select(line => (int)line["params"]!).ToList();
        Assert.InRange(kept.Count, 6, 14);
        // The kept numbers must run without a gap up to 100: ten kept lines are 91 to 100.
        Assert.Equal(Enumerable.Range(101 - kept.Count, kept.Count), kept);
    }

    private SdkStandIn Start(string installation, string region = "US") => new(
        new HeadlessHost { Device = new Device { Region = region } },
        Directory.CreateDirectory(_folder[installation]).FullName,
        new Storefront(_folder["tables.json"], null));

    /// <summary>
    /// The data is spliced in as raw JSON. The reply must arrive before Handle returns, and exactly
    /// once, or Single fails.
    /// </summary>
    private static JsonNode Call(SdkStandIn sdk, string target, string data = "{}")
    {
        var replies = new List<string>();
        sdk.Sent += replies.Add;
        sdk.Handle($$$"""{"source":1,"type":0,"target":"{{{target}}}","callback_id":9,"param":{"data":{{{data}}}}}""");
        return JsonNode.Parse(Assert.Single(replies))!["data"]!;
    }
}
