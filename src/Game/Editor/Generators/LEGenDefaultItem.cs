/*
 * Edits the limits and weight of one DefaultLimit. Each handler hands its text to the inherited
 * Edit, which stores a whole number, or unset for an empty field; Numbers pairs the same values
 * with their fields for display and for watching.
 */
using System.Globalization;

namespace Kestal.LevelEditor;

/// <summary>A limit of the generator's weighted draw. Its reduction rate is shown only: the draw does not use it.</summary>
public sealed class LEGenDefaultItem : LEGenCondRow<DefaultLimit>
{
    public TextField ipt_maxlimit = null!;
    public TextField ipt_maxpround = null!;
    public TextField ipt_globalTotal = null!;
    public TextField ipt_weight = null!;
    public TextField ipt_redurate = null!;

    public void OnMaxLimitEdit(string text) => Edit(text, entry => entry.maxLimit);

    public void OnMaxPRoundEdit(string text) => Edit(text, entry => entry.maxSpawnPerRound);

    public void OnGlobalTotalEdit(string text) => Edit(text, entry => entry.maxSpawnTotal);

    public void OnWeightEdit(string text) => Edit(text, entry => entry.weight);

    protected override IEnumerable<(TextField Field, KProperty<int> Value)> Numbers(DefaultLimit entry) =>
    [
        (ipt_maxlimit, entry.maxLimit), (ipt_maxpround, entry.maxSpawnPerRound), (ipt_globalTotal, entry.maxSpawnTotal),
        (ipt_weight, entry.weight),
    ];

    /// <summary>
    /// A negative rate shows as an empty field and 0 as "0"; the invariant culture keeps the
    /// decimal point the same whatever the system's language.
    /// </summary>
    protected override void FillOthers(DefaultLimit entry) =>
        ipt_redurate.SetQuietly(entry.reductionRate.Value < 0 ? "" : entry.reductionRate.Value.ToString(CultureInfo.InvariantCulture));
}
