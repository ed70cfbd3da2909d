using System.Globalization;
using System.Text;

namespace Kestal.DevTools;

/// <summary>
/// Simulates collecting the sixteen final variants of one four-level tree with fair choices, one run a frame, and writes
/// the cost of each run as a line of "Someone.csv" in the data folder after 100,001 runs.
/// </summary>
public sealed class TestSomeone : Component
{
    public const int Runs = 100001;
    public const string OutputFile = "Someone.csv";
    private const int Nodes = 31;
    private const int FirstFinal = 15;
    private const int CardCost = 2;
    private const int CostFactor = 4;
    private const int Half = 50;

    public int[] countMap = new int[Nodes];
    public int[] ids = [.. Enumerable.Range(0, Nodes).Select(node => node == 0 ? 0 : node + 1)];
    public int cost;
    public bool allRecv;
    public int count;
    public bool needpick;

    private readonly StringBuilder _sb = new();
    private Random _random = null!;
    private StringWriter _writer = null!;

    public static string OutputPath => Path.Combine(World.Current.Host.DataFolder, OutputFile);

    /// <summary>One whole run: draws and merges until every final variant is held; answers its cost.</summary>
    public int Run()
    {
        allRecv = false;
        while (!allRecv)
        {
            do
            {
                cost += CardCost;
                countMap[_random.Next(100) < Half ? 1 : 2]++;
            }
            while (countMap[1] < 2 && countMap[2] < 2);

            for (var node = 1; node < FirstFinal; node++)
            {
                if (countMap[node] < 2)
                    continue;

                countMap[node] -= 2;
                countMap[_random.Next(100) > Half - 1 ? (2 * node) + 2 : (2 * node) + 1]++;
            }

            allRecv = countMap[FirstFinal..].All(cards => cards > 0);
        }

        return cost * CostFactor;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _random = DressDraws.Make();
        _writer = new StringWriter(_sb, CultureInfo.InvariantCulture) { NewLine = "\n" };
        needpick = true;
    }

    protected override void OnFrame(float deltaTime)
    {
        if (!needpick)
            return;

        var runCost = Run();
        KLog.D("cost = {0}", runCost);
        _writer.WriteLine(runCost.ToString(CultureInfo.InvariantCulture));
        Array.Clear(countMap);
        if (++count < Runs)
        {
            cost = 0;
            return;
        }

        needpick = false;
        DressDraws.Write(OutputPath, _sb.ToString());
    }

    protected override void OnDestroy()
    {
        _writer.Dispose();
        base.OnDestroy();
    }
}
