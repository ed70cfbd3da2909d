/*
 * Edits one RoundCond: four numbers through the inherited Edit, and the list of first countdowns
 * through a handler of its own. The list is not a single number, so FillOthers shows it and
 * Watched adds it apart from Numbers.
 */
namespace Kestal.LevelEditor;

/// <summary>A piece given every so many rounds: the first countdowns to draw from, the waits after, and its limits.</summary>
public sealed class LEGenRoundItem : LEGenCondRow<RoundCond>
{
    public TextField ipt_initCountDown = null!;
    public TextField ipt_minInterval = null!;
    public TextField ipt_maxInterval = null!;
    public TextField ipt_maxpround = null!;
    public TextField ipt_total = null!;

    public void OnMinIntervalEdit(string text) => Edit(text, entry => entry.minInterval);

    public void OnMaxIntervalEdit(string text) => Edit(text, entry => entry.maxInterval);

    public void OnMaxPRoundEditor(string text) => Edit(text, entry => entry.maxSpawnPerRound);

    public void OnMaxTotalEditor(string text) => Edit(text, entry => entry.maxSpawnTotal);

    /// <summary>Countdowns separated by commas; a piece that is not a whole number leaves the old ones and is named.</summary>
    public void OnInitCountDownEdit(string text)
    {
        // The flag is set while _RefreshUI fills the fields, so text written by the row itself is
        // not taken as typed.
        if (_isValueChangedBySetUI || _config is not { } entry)
            return;

        // The pieces are all read before the stored list is touched: "3,x,5" names x, puts the old
        // text back and changes nothing, while "3,5" replaces the list with 3 and 5.
        var values = new List<int>();
        foreach (var piece in text.Split(','))
        {
            if (LEUtil.ReadInt(piece) is not { } value)
            {
                LEEditorManager.instance?.simpleTip.Show(LangUtil.Format("k.editor_countdown_refused", piece.Trim()));
                _RefreshUI();
                return;
            }

            values.Add(value);
        }

        entry.initCountDown.Clear();
        entry.initCountDown.AddRange(values);
    }

    protected override IEnumerable<(TextField Field, KProperty<int> Value)> Numbers(RoundCond entry) =>
    [
        (ipt_minInterval, entry.minInterval), (ipt_maxInterval, entry.maxInterval), (ipt_maxpround, entry.maxSpawnPerRound),
        (ipt_total, entry.maxSpawnTotal),
    ];

    protected override void FillOthers(RoundCond entry) => ipt_initCountDown.SetQuietly(entry.GetInitCountDownString());

    protected override IEnumerable<INotifyValueChanged> Watched(RoundCond config) => [.. base.Watched(config), config.initCountDown];
}
