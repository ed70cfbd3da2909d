/*
 * Loads all configuration tables from one JSON file and holds them as a single shared instance.
 * The first use of Instance goes through Init, which has Read parse the file and build a new
 * object, then publishes that object and remembers its path for Reload. Each table picks its own
 * rows out of the same parsed JSON while the object is constructed, so an instance exists only
 * once every table has been read.
 */
namespace Kestal.Config;

/// <summary>The game's configuration tables, read from one file on first use.</summary>
public sealed class DataManager(KJSONObject json)
{
    public const string FileName = "config.json";

    private static DataManager? _instance;
    private static string? _path;

    /// <summary>
    /// Initialisers run from top to bottom, and an exception in one table abandons the whole
    /// object, so no partly filled set of tables can reach Instance.
    /// </summary>
    public readonly DataNpcs dataNpcs = DataNpcs.DeSerialize(json);
    public readonly DataScenes dataScenes = DataScenes.DeSerialize(json);
    public readonly DataKeys dataKeys = DataKeys.DeSerialize(json);
    public readonly DataDialogs dataDialogs = DataDialogs.DeSerialize(json);
    public readonly DataChooses dataChooses = DataChooses.DeSerialize(json);
    public readonly DataKnowleges dataKnowleges = DataKnowleges.DeSerialize(json);
    public readonly DataParts dataParts = DataParts.DeSerialize(json);
    public readonly DataPartBundles dataPartBundles = DataPartBundles.DeSerialize(json);
    public readonly DataChapters dataChapters = DataChapters.DeSerialize(json);
    public readonly DataSections dataSections = DataSections.DeSerialize(json);
    public readonly DataStorys dataStorys = DataStorys.DeSerialize(json);
    public readonly DataStoryAwards dataStoryAwards = DataStoryAwards.DeSerialize(json);
    public readonly DataTaskAwardBases dataTaskAwardBases = DataTaskAwardBases.DeSerialize(json);
    public readonly DataStudyAwards dataStudyAwards = DataStudyAwards.DeSerialize(json);
    public readonly DataUpgrades dataUpgrades = DataUpgrades.DeSerialize(json);
    public readonly DataReputationUpGrades dataReputationUpGrades = DataReputationUpGrades.DeSerialize(json);
    public readonly FavorUpgrades favorUpgrades = FavorUpgrades.DeSerialize(json);
    public readonly MatchLevels matchLevels = MatchLevels.DeSerialize(json);
    public readonly DataItems dataItems = DataItems.DeSerialize(json);
    public readonly DataItemShops dataItemShops = DataItemShops.DeSerialize(json);
    public readonly DataPurchases dataPurchases = DataPurchases.DeSerialize(json);
    public readonly DataPurchaseItems DataPurchaseItems = DataPurchaseItems.DeSerialize(json);
    public readonly DataPackages dataPackages = DataPackages.DeSerialize(json);
    public readonly DataClothPackages dataClothPackages = DataClothPackages.DeSerialize(json);
    public readonly DataDressRC1s dataDressesRC1 = DataDressRC1s.DeSerialize(json);
    public readonly DataClothRequires dataClothRequires = DataClothRequires.DeSerialize(json);
    public readonly DataRequireDetails dataRequireDetails = DataRequireDetails.DeSerialize(json);
    public readonly DataActivitys dataActivitys = DataActivitys.DeSerialize(json);
    public readonly FaceBookDatas faceBookDatas = FaceBookDatas.DeSerialize(json);

    /// <exception cref="InvalidDataException">The file is missing or damaged; the message names it.</exception>
    public static DataManager Instance => _instance ?? Init(Path.Combine(GameConfig.DataFilesPath, FileName));

    /// <summary>Replaces every table with those of the file; a bad file leaves the tables as they were.</summary>
    public static DataManager Init(string path)
    {
        // Read must finish before either static field changes: if it throws, the previous tables
        // and path both stay in force. Callers that kept the old instance or its rows go on seeing
        // the old data.
        _instance = Read(path);
        _path = path;
        return _instance;
    }

    /// <summary>
    /// Without a remembered path nothing has been loaded yet, so this becomes the ordinary first
    /// load from the default file.
    /// </summary>
    public static DataManager Reload() => _path is null ? Instance : Init(_path);

    internal static DataManager Read(string path)
    {
        try
        {
            // Construction belongs inside the try, because a row of the wrong shape only shows up
            // while the tables read the JSON, and it too must be reported with the path.
            return new DataManager(KJSON.Deserialize(File.ReadAllText(path), omitError: false) ?? KJSONObject.CreateDict());
        }
        catch (Exception error) when (FileUtil.IsFileError(error) || KJSON.IsShapeError(error))
        {
            throw new InvalidDataException($"The configuration tables in {path} cannot be read: {error.Message}", error);
        }
    }
}
