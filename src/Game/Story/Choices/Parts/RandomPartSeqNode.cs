namespace Kestal.Story;

/// <summary>Draws the sequence of a salon's part quiz, each by its number of bundle rows, and names it for the lines.</summary>
public sealed class RandomPartSeqNode : BaseNode<RandomPartSeqInfo>
{
    /// <summary>The dialog value that names the drawn sequence.</summary>
    public const string SeqNameKey = "SeqName";

    public override string NodeName => "随机配件序列节点";

    public override void OnStart()
    {
        if (TaskContext is not { } context)
            return;

        var bundles = DataManager.Instance.dataPartBundles.datas;
        var seq = bundles.Count == 0 ? 0 : bundles[Utils.GetRandom(bundles.Count)].seq;
        context.GetHolder<ChoosePartDataHolder>().CorrectSeq = seq;
        context.PushToDialog(SeqNameKey, DataManager.Instance.dataParts.GetSeqNameI18N(seq));
    }
}
