using Kestal.Boot;
using Kestal.Core;

namespace Kestal.Tools;

/// <summary>A start of a player who has accepted the terms, and whose saved game cannot be read.</summary>
internal sealed class DamagedSaveShots : ShotSet
{
    private const string RecordFolder = "User";
    private const string Truncated = """{"userId":"1000""";

    public override IReadOnlyList<Shot> Shots =>
    [
        new("damaged-save", game =>
        {
            game.WaitForLoader();
            game.LeaveLoader();
        }),
    ];

    public override World Start(HeadlessHost host, Vector2 screenSize)
    {
        host.Preferences.Set(Welcome.Zenti_Privacy, 1);
        var record = Directory.CreateDirectory(Path.Combine(host.DataFolder, RecordFolder)).FullName;
        File.WriteAllText(Path.Combine(record, "user.json"), Truncated);
        return base.Start(host, screenSize);
    }
}
