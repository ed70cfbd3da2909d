using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>A kind of salon as the salon choice offers it: its label's text key and the attribute it is about.</summary>
public readonly record struct SalonConfig(SalonType type, string name, UserAttr attr)
{
    /// <summary>The domain that a salon's questions are about.</summary>
    public static DomainType DomainOf(SalonType type) => type switch
    {
        SalonType.Letter => DomainType.Letter,
        SalonType.Art => DomainType.Art,
        SalonType.Fasion => DomainType.Fashion,
        SalonType.Music => DomainType.Music,
        _ => DomainType.None,
    };
}
