/*
 * Damages files of an installation between sessions and checks how the next start copes. A first
 * session always runs before any damage, because it sets up the files and the progress that later
 * starts are compared with. Damaged content is expected beside its file under a numbered
 * ".damaged-" name, while the file itself is restored, gone or different. When the shipped copy is
 * broken too, the start is expected to be refused with a message.
 */
using System.Globalization;
using System.Text;
using Kestal.Boot;
using Kestal.Update;
using static Kestal.Tests.Scenarios.AccountSteps;

namespace Kestal.Tests.Scenarios;

public sealed class DataFileScenarios : IDisposable
{
    private const string Bundle = "loader.bundle";

    /// <summary>A data file, what is done to it, and whether the start puts the shipped one back in its place.</summary>
    private static readonly (string File, string Damage, bool IsReplaced)[] Damages =
    [
        ("Data/version.json", "truncated", true),
        ("Data/files/config.json", "truncated", true),
        ("Data/files/config.json", "empty", true),
        ("Data/files/config.json", "garbage", true),
        ("Data/files/config.json", "a table missing", true),
        ("Data/files/levels.db", "truncated", true),
        ("Data/files/levels.db", "garbage", true),
        ("Data/files/dep.db", "garbage", true),
        ("Data/files/data.zip", "truncated", true),
        ("Data/files/data.zip", "garbage", true),
        ("Data/dynamic.json", "empty", false),
        ("Data/dynamic.json", "garbage", false),
        ($"Data/files/{Bundle}", "truncated", false),
        ($"Data/files/{Bundle}", "garbage", false),
    ];

    private readonly Installation _computer = new();
    /// <summary>
    /// Holds a private copy of the shipped files, so that a scenario can damage them without
    /// touching those beside the test program.
    /// </summary>
    private readonly TempFolder _program = new();

    public void Dispose()
    {
        _computer.Dispose();
        _program.Dispose();
    }

    /// <summary>
    /// All fourteen cases run in turn on one installation, so each start works on what the previous
    /// one left, and level and cash must survive them all.
    /// </summary>
    [Fact]
    public void EachDamagedDataFileIsKeptAsideAndTheNextStartReachesHomeWithTheProgress()
    {
        _computer.Play(session =>
        {
            session.Game.EnterGame();
            Info.levelInfo.level = 4;
            Earn(5);
        });

        foreach (var (name, damage, isReplaced) in Damages)
        {
            // Looked up before the damage, since the lookup itself reads version.json, which is
            // the first file to be damaged.
            var path = _computer.PathOf(StoredName(name));
            // The bundle's previous case may have left no file here, which the last assertion
            // allows, so a shipped copy is laid down to be damaged.
            if (name.EndsWith(Bundle, StringComparison.Ordinal))
                File.Copy(Path.Combine(AppContext.BaseDirectory, "shipped/files", Path.GetFileName(path)), path, overwrite: true);
            var whole = File.ReadAllBytes(path);
            var damaged = Damaged(whole, damage);
            File.WriteAllBytes(path, damaged);

            _computer.Play(session =>
            {
                session.Game.EnterGame();
                session.Game.WaitForHome();
                Assert.Equal((4, 2005), (Info.levelInfo.level, Info.packageInfo.cash));
            });

            var case_ = $"{name}, {damage}";
            // config.json is damaged four times, so only the aside with the highest number belongs
            // to the current case.
            Assert.True(damaged.AsSpan().SequenceEqual(File.ReadAllBytes(NewestAside(path))), case_);
            if (isReplaced)
                Assert.True(whole.AsSpan().SequenceEqual(File.ReadAllBytes(path)), case_);
            else
                Assert.False(File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(damaged), case_);
        }
    }

    [Fact]
    public void WithTheShippedCopyDamagedTooTheWindowSaysWhyInThePlayersLanguageAndTheGameQuits()
    {
        FileUtil.CopyDirectory(Path.Combine(AppContext.BaseDirectory, "shipped"), _program.Root);
        // Set before the first session, so that this installation uses the private copy from the
        // start.
        _computer.ShippedFolder = _program.Root;
        _computer.Play(session => session.Game.EnterGame());

        var archive = Path.GetFileName(StoredName("Data/files/data.zip"));
        var shippedArchive = Path.Combine(_program.Root, "files", archive);
        File.WriteAllBytes(shippedArchive, File.ReadAllBytes(shippedArchive)[..100]);
        // A broken config.json alone would be put back, as the scenario above shows; it takes the
        // cut archive as well to make the start fail.
        File.WriteAllText(_computer.PathOf("Data/files/config.json"), "{\"DataItem\":");

        foreach (var (language, cannotStart) in new[] { ("en", "Zenti cannot start"), ("zh", "Zenti 无法启动") })
        {
            new Preferences(_computer.PathOf("preferences.json")).Set(LanguageManager.PreferenceKey, language);
            var (shown, errors) = _computer.PlayRefused();

            // Single both demands exactly one such line and returns it for the checks below.
            var line = Assert.Single(errors.Split('\n'), error => error.StartsWith(cannotStart, StringComparison.Ordinal));
            Assert.Contains(_computer.PathOf(""), line, StringComparison.Ordinal);
            Assert.Equal(line, shown.Split('\n')[1]);
            // The last line shown is the duration with one decimal; the invariant culture keeps
            // the point whatever the machine's settings, as in "5.0".
            Assert.Equal(StartFailureScreen.ShownSeconds.ToString("0.0", CultureInfo.InvariantCulture), shown.Split('\n')[^1]);
        }

        Assert.Equal("{\"DataItem\":", File.ReadAllText(_computer.PathOf("Data/files/config.json.damaged-1")));
    }

    [Fact]
    public void ADamagedPreferencesFileLeavesTheSameGuestOnTheSameDeviceWithoutAskingForTheTermsAgain()
    {
        var before = _computer.Play(session =>
        {
            session.Game.EnterGame();
            Console.Write($"{Info.userId} {GameConfig.GetUniqueDeviceIdentifier()}");
        });
        // The text breaks off inside a key, so it cannot be parsed as JSON.
        File.WriteAllText(_computer.PathOf("preferences.json"), "{\"lang\": \"en\", \"device_");

        var after = _computer.Play(session =>
        {
            // The loader is left step by step here, because the check for the terms has to come
            // before the click on start.
            session.Game.LeaveLoader();
            Assert.Null(Popups.Instance.topPopup?.GetComponent<PopupTerms>());
            session.Game.ClickStart();
            // The ids are printed only once the syncer has left None, so that they are not read
            // too early.
            session.Game.RunUntil(() => UserInfoManager.Instance.syncer.State != UserInfoSyncer.Status.None);
            Console.Write($"{Info.userId} {GameConfig.GetUniqueDeviceIdentifier()}");
        });

        Assert.Equal(before, after);
        Assert.Equal("{\"lang\": \"en\", \"device_", File.ReadAllText(_computer.PathOf("preferences.json.damaged-1")));
    }

    /// <summary>A file of the data folder by its plain name: a listed one goes under its stored name.</summary>
    private string StoredName(string name)
    {
        // Matching is by file name alone and the folder is kept; a name that is not listed comes
        // back unchanged.
        var listed = ZentiVersion.Parse(File.ReadAllText(_computer.PathOf("Data/version.json"))).files;
        return listed.FirstOrDefault(file => file.name == Path.GetFileName(name)) is { } file
            ? Path.Combine(Path.GetDirectoryName(name)!, file.StoredName)
            : name;
    }

    /// <summary>
    /// Half is rounded down, so 101 bytes become 50. Garbage keeps the length but has at least 16
    /// bytes, and its fixed formula, cut to the low eight bits, gives the same bytes on every run:
    /// 13, then 252.
    /// </summary>
    private static byte[] Damaged(byte[] whole, string damage) => damage switch
    {
        "truncated" => whole[..(whole.Length / 2)],
        "empty" => [],
        "garbage" => [.. Enumerable.Range(0, Math.Max(whole.Length, 16)).Select(i => (byte)((i * 7919) + 13))],
        "a table missing" => Encoding.UTF8.GetBytes(WithoutATable(Encoding.UTF8.GetString(whole))),
        _ => throw new ArgumentException($"'{damage}' is no damage.", nameof(damage)),
    };

    private static string WithoutATable(string tables)
    {
        // The result is still valid JSON, so a check of the syntax alone would not notice the
        // loss.
        var json = KJSON.Deserialize(tables, omitError: false)!;
        json.Remove(json.dict!.Keys.First());
        return json.ToString();
    }

    /// <summary>
    /// Counts up from 1 and stops at the first number without a file: with 1 and 2 present it gives
    /// 2. With none, Last throws and the test fails.
    /// </summary>
    private static string NewestAside(string path) =>
        Enumerable.InfiniteSequence(1, 1).Select(number => $"{path}.damaged-{number}").TakeWhile(File.Exists).Last();
}
