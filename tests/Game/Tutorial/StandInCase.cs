using Kestal.Tutorial;

namespace Kestal.Tests.Tutorial;

/// <summary>What a stand-in lesson does: the message that starts it, whether it applies, and its answers while it runs.</summary>
public sealed record StandInScript(TutoMsgType Trigger = TutoMsgType.None)
{
    public Func<bool> IsValid { get; init; } = () => true;
    public Action<StandInCase, TutoMsgType>? OnMsg { get; init; }
    public Func<StandInCase, TutoMsgType, bool, bool>? OnSuspended { get; init; }
}

/// <summary>A lesson whose behaviour a test writes, given under the name of a real lesson.</summary>
public sealed class StandInCase : TutorialCaseBase
{
    public static readonly Dictionary<string, StandInScript> Scripts = [];

    public List<TutoMsgType> Heard { get; } = [];

    private StandInScript Script => Scripts[caseName];

    /// <summary>Gives the manager a stand-in for each scripted name, and no lesson for any other.</summary>
    public static SceneObject? Template(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        if (!Scripts.ContainsKey(name))
            return null;

        var template = new SceneObject(name);
        template.AddComponent<StandInCase>();
        template.Destroy();
        return template;
    }

    public override void Init(int index)
    {
        caseType = (CaseType)((index / 100) - 1);
        caseName = TutorialMgr.ListOf(caseType).Cases[index % 100];
        base.Init(index);
    }

    public override bool IsValid() => Script.IsValid();

    public override bool TryTriggerOnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
        if (msgType != Script.Trigger)
            return false;

        OnTutoStart();
        return true;
    }

    public override void OnMsg(TutoMsgType msgType, TutoMsgData? data)
    {
        Heard.Add(msgType);
        Script.OnMsg?.Invoke(this, msgType);
    }

    public override bool OnMsgWhenSuspended(TutoMsgType msgType, TutoMsgData? data, bool isCanResume) =>
        Script.OnSuspended?.Invoke(this, msgType, isCanResume) ?? false;
}
