namespace Kestal.Dress;

/// <summary>One axis on which a dress is scored: it earns up to the asked level on that axis.</summary>
public class BaseDressEvaluate(DressAttr targetAttr)
{
    protected DressAttr TargetAttr => targetAttr;

    public virtual string Name => "";

    /// <summary>What the dress earns on this axis.</summary>
    public virtual int Evaluate(int dressId) => 0;

    /// <summary>The most a dress can earn on this axis.</summary>
    public virtual int Total() => targetAttr.level;

    /// <summary>The level of a dress that matches, capped at the asked level; 0 for one that does not.</summary>
    protected int Capped(DataDressRC1 row) => Math.Clamp(row.level, 0, targetAttr.level);
}
