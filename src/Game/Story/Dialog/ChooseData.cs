namespace Kestal.Story;

/// <summary>
/// The options shown under a dialog line. The box reports a pick by the index at which the option was added, so that a node
/// may shuffle the options and still know which was meant.
/// </summary>
public sealed class ChooseData
{
    public NPCType type;
    public FaceType faceType;

    /// <summary>The index given to the option added last; −1 while there is none.</summary>
    public int index;
    public readonly List<Option> options = [];

    /// <summary>
    /// Words that are not shown but that the options' size must fit as well: the answers of the other questions of one
    /// quiz, so that every question of it is set at one size.
    /// </summary>
    public readonly List<string> alsoFits = [];

    /// <summary>The shown position of the pick; −1 before it.</summary>
    public int selectIndex;

    public ChooseData() => Purge();

    public int SelectIndex => selectIndex;

    /// <summary>The index at which the picked option was added.</summary>
    public int OriginIndex => options[selectIndex].index;

    public ChooseData Purge()
    {
        selectIndex = -1;
        index = -1;
        type = NPCType.None;
        faceType = FaceType.None;
        options.Clear();
        alsoFits.Clear();
        return this;
    }

    public ChooseData NPC(NPCType speaker)
    {
        type = speaker;
        return this;
    }

    public ChooseData Face(FaceType face)
    {
        faceType = face;
        return this;
    }

    public ChooseData AddOption(string label) => AddOption(new Option(label));

    public ChooseData AddOption(Option option)
    {
        index++;
        option.index = index;
        options.Add(option);
        return this;
    }

    public ChooseData AlsoFit(IEnumerable<string> words)
    {
        alsoFits.AddRange(words);
        return this;
    }

    public ChooseData Select(int position)
    {
        selectIndex = position;
        return this;
    }

    public ChooseData Shuffle()
    {
        options.RandomShuffle();
        return this;
    }
}
