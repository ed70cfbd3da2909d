using System.Globalization;
using System.Text;

namespace Kestal.DevTools;

/// <summary>
/// Simulates collecting every final variant of four dresses at once, ten thousand times, and writes the draws of each run
/// as one line of "Someone.csv" in a folder beside the data folder. Each test writes its own lines only.
/// </summary>
public sealed class TestClothers : Component
{
    public const int Runs = 10000;
    public const string OutputFolder = "../TestClothersOutput";
    public const string OutputFile = "Someone.csv";
    private const int Dresses = 4;

    public static TestClothers? Instance;

    public int cost;
    public bool isEnd;
    public int total;

    private readonly StringBuilder _sb = new();
    private Random _random = null!;
    private StringWriter _writer = null!;
    private ClothAttrCase[] _cases = [];

    public int Cost => cost;

    public static string OutputPath => Path.GetFullPath(Path.Combine(World.Current.Host.DataFolder, OutputFolder, OutputFile));

    public void DoTest()
    {
        KLog.D("开始测试");
        total = 0;
        _sb.Clear();
        for (var run = 0; run < Runs; run++)
        {
            (cost, isEnd) = (0, false);
            foreach (var dress in _cases)
                dress.Reset();
            while (!isEnd)
            {
                cost++;
                _cases[_random.Next() % Dresses].AddOne();
                isEnd = _cases.All(dress => dress.IsOK);
            }

            _writer.WriteLine(cost.ToString(CultureInfo.InvariantCulture));
            total += cost;
        }

        DressDraws.Write(OutputPath, _sb.ToString());
        KLog.D("平均使用次数 >>> [{0}]", ((double)total / Runs).ToString(CultureInfo.InvariantCulture));
        KLog.D("测试结束 >>>");
    }

    /// <summary>Opens the output folder in the desktop's file browser.</summary>
    public void OpenCscDirectory() => World.Current.Host.Open(new Uri(Path.GetDirectoryName(OutputPath)! + Path.DirectorySeparatorChar));

    public int GetCardsLv(int level) => _cases.Sum(dress => dress.GetLvCnt(level));

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        _random = DressDraws.Make();
        _writer = new StringWriter(_sb, CultureInfo.InvariantCulture) { NewLine = "\n" };
        _cases = [.. Enumerable.Range(0, Dresses).Select(index => new ClothAttrCase(index, () => cost, GetCardsLv, DressDraws.Make()))];
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        _writer.Dispose();
        base.OnDestroy();
    }
}
