using System.Globalization;
using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>
/// Takes output 0 the first time the player enters a kind of task, and output 1 every later time. The record keeps the
/// mark under "FirstEnter_" and the kind's number, and saves it with its next save.
/// </summary>
public sealed class FirstEnterNode : BaseNode<FirstEnterInfo>
{
    public const string KeyPrefix = "FirstEnter_";
    public const int FirstEntry = 0;
    public const int Entered = 1;

    private int _output;

    public override string NodeName => "首次进入";

    public override int OutputIndex => _output;

    public static string KeyOf(TaskType type) => KeyPrefix + ((int)type).ToString(CultureInfo.InvariantCulture);

    public override void OnStart()
    {
        _output = Entered;
        if (TaskContext?.Task is not { } task)
        {
            KLog.W("[{0}] no task runs", NodeName);
            return;
        }

        var prefs = UserDataReader.Info.perfInfo;
        var key = KeyOf(task.TaskType);
        var isFirst = prefs.GetInt(key) == 0;
        if (isFirst)
        {
            prefs.SetInt(key, 1);
            _output = FirstEntry;
        }

        KLog.D("{0} {1}", NodeName, isFirst);
    }
}
