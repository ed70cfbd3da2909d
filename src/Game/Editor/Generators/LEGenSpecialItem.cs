/*
 * Edits one SpecialCond, whose four limits all go through the inherited Edit, so an empty field
 * stores unset and text that is not a whole number changes nothing.
 */
namespace Kestal.LevelEditor;

/// <summary>A piece that the generator gives whenever its limits allow.</summary>
public sealed class LEGenSpecialItem : LEGenCondRow<SpecialCond>
{
    public TextField ipt_maxGenLimit = null!;
    public TextField ipt_maxGenTotal = null!;
    public TextField ipt_maxSpawnTotal = null!;
    public TextField ipt_maxSpawnPerRound = null!;

    public void OnMaxGenLimitEdit(string text) => Edit(text, entry => entry.maxGenLimit);

    public void OnMaxGenTotalEdit(string text) => Edit(text, entry => entry.maxGenTotal);

    public void OnMaxSpawnTotal(string text) => Edit(text, entry => entry.maxSpawnTotal);

    public void OnMaxSpawnPerRound(string text) => Edit(text, entry => entry.maxSpawnPerRound);

    /// <summary>
    /// A limit listed here is both shown by _RefreshUI and watched for changes; one left out would
    /// be neither.
    /// </summary>
    protected override IEnumerable<(TextField Field, KProperty<int> Value)> Numbers(SpecialCond entry) =>
    [
        (ipt_maxGenLimit, entry.maxGenLimit), (ipt_maxGenTotal, entry.maxGenTotal), (ipt_maxSpawnTotal, entry.maxSpawnTotal),
        (ipt_maxSpawnPerRound, entry.maxSpawnPerRound),
    ];
}
