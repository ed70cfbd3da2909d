/*
 * Makes writes of the player's record fail in three ways and follows one piece of progress through
 * the failure to the disk. Cause sets up the obstacle and returns the object that lifts it; while
 * it stands, saves through UserDataService and the timed retry in Records.DoUpdate both fail. Tips
 * reads the notices on screen and Stored reads the coins back from the file, so the test compares
 * what the player is told with what the disk holds. The folder is shared with other tests, so the
 * coins and the record's path are put back at the end.
 */
using Kestal.Tests.UI;

namespace Kestal.Tests.Player;

/// <summary>Saves of the record that cannot reach the disk, on the shared game's data folder.</summary>
public sealed class SaveTroubleTests : InterfaceStage
{
    private static UserInfoManager Records => UserInfoManager.Instance;

    private static string RecordPath => GameConfig.UserConfigPath;

    /// <summary>A way to keep the record from the disk, its first words in the notice, and the undoing.</summary>
    public static TheoryData<string, string> Troubles => new()
    {
        { "disk full", "The disk is full: your progress since {0} is kept in memory" },
        { "denied", "The game may not write to {1}: your progress since {0} is kept in memory" },
        { "folder in the way", "Your progress cannot be saved to {1}: what you did since {0} is kept in memory" },
    };

    /// <summary>
    /// If an assertion fails while a folder stands at the record's path, that folder would block
    /// later saves. It is removed with its contents before the record is written again.
    /// </summary>
    protected override void TearDown()
    {
        if (Directory.Exists(RecordPath))
            Directory.Delete(RecordPath, recursive: true);
        Records.SaveData();
    }

    [Theory]
    [MemberData(nameof(Troubles))]
    public void ALostSaveIsToldOnceWithItsTimeAndTheProgressReachesTheDiskOnItsOwnOnceItCan(string trouble, string notice)
    {
        // A save that succeeds fixes the moment the notice must name, so the time is read right
        // after it.
        Assert.Equal(WriteFault.None, Records.SaveData());
        var cash = Records.Info.packageInfo.cash;
        var since = TimeUtil.Now.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture);

        using (Cause(trouble))
        {
            Records.Info.packageInfo.cash = cash + 7;
            // The first failed save raises the notice. The second save and the retry below fail
            // too, and must not add another.
            Assert.NotEqual(WriteFault.None, UserDataService.Save());
            Settle();
            Records.Info.packageInfo.cash = cash + 8;
            UserDataService.Save();
            Records.DoUpdate(SaveTrouble.RetrySeconds);
            Settle();

            // Each tip is cut after its first " memory", so wording that follows is not compared.
            // A template without {1} ignores the path argument.
            Assert.Equal([string.Format(System.Globalization.CultureInfo.InvariantCulture, notice, since, RecordPath)],
                Tips().Select(tip => tip[..tip.IndexOf(" memory", StringComparison.Ordinal)] + " memory"));
            // With a folder in the way Stored gives null, which also differs from the new amount.
            Assert.NotEqual(cash + 8, Stored());
        }

        // The retry that failed above started a new wait, so half of RetrySeconds writes nothing
        // and the second half completes it. No save is asked for here.
        Records.DoUpdate(SaveTrouble.RetrySeconds / 2);
        Assert.NotEqual(cash + 8, Stored());
        Records.DoUpdate(SaveTrouble.RetrySeconds / 2);
        Settle();

        Assert.Equal(cash + 8, Stored());
        Assert.Equal(WriteFault.None, Records.Trouble.Fault);
        Assert.Contains("Your progress is saved again.", Tips());
        Records.Info.packageInfo.cash = cash;
        Records.SaveData();
    }

    /// <summary>Keeps the record from the disk until disposed.</summary>
    private static IDisposable Cause(string trouble)
    {
        switch (trouble)
        {
            case "disk full":
                return PrivateFile.InjectFault(GameConfig.UserPath, PrivateFile.DiskFullError);
            case "denied":
                return PrivateFile.InjectFault(GameConfig.UserPath, () => new UnauthorizedAccessException($"Access to the path '{RecordPath}' is denied."));
            // The path is taken by an empty directory, so the undoing needs no recursive delete.
            // It leaves no file behind, and Stored stays null until the retry writes one.
            default:
                File.Delete(RecordPath);
                Directory.CreateDirectory(RecordPath);
                return new Undo(() => Directory.Delete(RecordPath));
        }
    }

    /// <summary>The coins in the record's own file, if it is one.</summary>
    private static int? Stored() => File.Exists(RecordPath) ? UserInfo.TryParse(File.ReadAllText(RecordPath))?.packageInfo.cash : null;

    private static List<string> Tips() =>
    [
        .. World.Current.ActiveObjects().SelectMany(o => o.Components).OfType<TipBox>().Select(tip => tip.text.text),
    ];

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
