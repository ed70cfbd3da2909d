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
        Assert.NotEqual(0, (int)Call(Start("two"), "autoLoginInterface")["code"]!);
        Assert.NotEqual(first, Call(Start("two"), "guestLoginInterface")["token"]!.ToString());
    }

    [Fact]
    public void ProductsAndPricesComeFromThePurchaseTable()
    {
        _folder.Write("tables.json", """{"DataPurchase":[{"id":3,"pku":"com.coins","price":1990}]}""");
        var product = Call(Start("one"), "requestProduct")["product"]!["products"]![0]!;

        Assert.Equal(("3", "$19.90"), ((string?)product["productId"], (string?)product["priceDesc"]));
    }

    [Fact]
    public void ABulletinIsGivenInItsOwnLanguageOnly()
    {
        var sdk = Start("one");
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
        Assert.Equal(Enumerable.Range(101 - kept.Count, kept.Count), kept);
    }

    private SdkStandIn Start(string installation) => new(
        new HeadlessHost(),
        Directory.CreateDirectory(_folder[installation]).FullName,
        new Storefront(_folder["tables.json"], null));

    private static JsonNode Call(SdkStandIn sdk, string target, string data = "{}")
    {
        var replies = new List<string>();
        sdk.Sent += replies.Add;
        sdk.Handle($$$"""{"source":1,"type":0,"target":"{{{target}}}","callback_id":9,"param":{"data":{{{data}}}}}""");
        return JsonNode.Parse(Assert.Single(replies))!["data"]!;
    }
}
