namespace Kestal.Story;

/// <summary>What a mood node does with its mood. Whether one that ends by itself does so is the mood's business.</summary>
public enum EffectSignal
{
    Start,
    Kill,
    ActiveAndAutoKill,
}
