namespace Kestal.Analytics;

/// <summary>A new player has entered.</summary>
public sealed record CreateRoleSuccessInfo : BiParam
{
    protected internal override BiEventModel Process() =>
        new("create_role_success") { ["is_user_first"] = "1", ["growth_deepevent"] = "1" };
}

/// <summary>A report of the player's arrival or departure. Before a record is loaded there is no one to report.</summary>
public abstract record RoleInfo : BiParam
{
    protected internal sealed override BiEventModel? Process() => GameExtHead.IsAvailable ? Describe() : null;

    protected abstract BiEventModel Describe();

    protected static BiEventModel WithProgress(BiEventModel model, int totalDuration)
    {
        model["reputation"] = Player.basicInfo.reputation;
        model["literature"] = Player.basicInfo.letter;
        model["art"] = Player.basicInfo.art;
        model["music"] = Player.basicInfo.music;
        model["fashion"] = Player.basicInfo.fashion;
        model["dress_id"] = Player.dressInfo.dressId;
        model["total_duration"] = totalDuration;
        return model;
    }
}

/// <summary>The player has entered, or come back to the window.</summary>
public sealed record RoleLoginSuccessInfo : RoleInfo
{
    protected override BiEventModel Describe() => WithProgress(
        new("role_login_success")
        {
            ["growth_deepevent"] = "1",
            ["login_way"] = $"{Player.acctType}",
            ["coin1"] = Player.packageInfo.cash,
            ["coin3"] = Player.packageInfo.star,
        },
        Counters.GameDuration);
}

/// <summary>The game has gone to the background.</summary>
public sealed record RoleLogoutInfo : RoleInfo
{
    protected override BiEventModel Describe() => WithProgress(
        new("role_logout")
        {
            ["login_way"] = $"{Player.acctType}",
            ["coin1"] = Player.packageInfo.cash,
            ["coin3"] = Player.packageInfo.star,
            ["duration"] = Run.DurationSinceStart.TimeSec,
        },
        BiMgr.Instance.TotalDuration);
}
