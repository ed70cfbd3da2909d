namespace Kestal.Analytics;

/// <summary>The entries of the home screens whose clicks are reported, by the names that are sent.</summary>
public enum ClickAction
{
    Tomel,
    Tomel_Nix,
    Tomel_NPC,
    Tomel_Story,
    Tomel_Gifts,
    Dress,
    Info,
    Info_Map,
    Info_Building,
    Info_NPC,
    Coins,
    Coins_Package,
    Cakes,
    Quill,
    Setting,
    Setting_Name,
    Setting_Music,
    Setting_Sounds,
    Setting_Language,
    Setting_Rate,
    Setting_Rate_Later,
    Setting_Rate_Refuse,
    Setting_Help,
    Setting_FB,
    Play,
    Memory,
    Activity,
}

/// <summary>A click on one of the home screens.</summary>
public sealed record ClickFlowInfo(ClickAction Action, object? ActionArg = null) : BiParam
{
    /// <summary>The groups of screens.</summary>
    public enum Interface { Main, ClothPage }

    public Interface InterfaceType { get; init; }

    protected internal override BiEventModel Process() => new("click_flow")
    {
        ["interface_type"] = $"{InterfaceType}",
        ["action"] = $"{Action}",
        ["action_arg"] = BiUtil.TextOf(ActionArg) ?? "",
    };
}
