using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>Shows the part quiz's picks with their marks and the reputation that its score earns; the view stays.</summary>
public sealed class ChoosePartSettlementNode : BaseNode<ChoosePartSettlementNodeInfo>
{
    public override void OnStart()
    {
        if (TaskContext is not { } context)
            return;

        var holder = context.GetHolder<ChoosePartDataHolder>();
        var view = AssetsUtil.GetUiNormal<UIChoosePartResult>(UIChoosePartResult.TemplateName, null);
        view.SceneObject.Name = UIChoosePartResult.ObjectName;
        UIManager.Instance.Group.Add(view, UILayerNames.Default);
        view.Show(holder.Selected, holder.CorrectSeq);

        var gain = SummaryUtil.GetChoosePartAdd(holder.ChoosePartScore);
        if (gain.val > 0)
            SummaryUtil.ShowDialogAttrAdd(gain.attr, NPCType.Me, gain.val);
    }
}
