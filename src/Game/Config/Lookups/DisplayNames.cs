namespace Kestal.Config;

/// <summary>The part of <see cref="Utils"/> that names domains, attributes, dresses and dates in the current language.</summary>
public static class DisplayNames
{
    private static readonly OrderedDictionary<DomainType, string> DomainDesc = new()
    {
        [DomainType.Art] = "k.ui_art",
        [DomainType.Fashion] = "k.ui_fashion",
        [DomainType.Letter] = "k.ui_letter",
        [DomainType.Live] = "k.ui_life",
        [DomainType.Music] = "k.ui_music",
        [DomainType.Nature] = "k.ui_nature",
        [DomainType.Social] = "k.ui_social",
    };

    extension(Utils)
    {
        public static IReadOnlyList<DomainType> AllDomains => DomainDesc.Keys;

        public static string DomainName(DomainType domainType) => LangUtil.Get(DomainDesc[domainType]);

        public static string NameOfAttr(UserAttr attr) => NameOf("UserAttr", attr);

        public static string NameOfDressStyle(DressStyle style) => NameOf("DressStyle", style);

        public static string NameOfColor(DressColor color) => NameOf("Color", color);

        /// <param name="dateStr">Month and day, such as "4/21".</param>
        public static string TomelDate(string dateStr) => dateStr.Split('/') is [var month, var day, ..]
            ? KString.Format(LangUtil.Get("k.ui_date_format"), LangUtil.Get($"k.month_{month}"), LangUtil.Get($"k.day_{day}"))
            : throw new FormatException($"'{dateStr}' is not a month and a day.");
    }

    /// <summary>Every member but the first, which stands for none, has a text under its own name.</summary>
    private static string NameOf<T>(string group, T member) where T : struct, Enum =>
        Enum.IsDefined(member) && !member.Equals(default(T)) ? LangUtil.Get($"k.Info_{group}_{member}") : "";
}
