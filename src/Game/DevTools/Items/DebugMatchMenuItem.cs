/*
 * Edits three numbers of the player's record, which _RefreshContent fills in from the live data
 * and SaveMatch writes back. Each field is parsed on its own: one that holds no whole number shows
 * a tip and leaves its value alone, while the others are still stored and the record is saved.
 */
using Kestal.Shop;

namespace Kestal.DevTools;

/// <summary>The player's energy, unlimited-energy seconds and the level reached, typed and saved on the spot.</summary>
/// <remarks>The energy saved is the one typed, even above the usual maximum.</remarks>
public sealed class DebugMatchMenuItem : DebugMenuBaseItem
{
    public TextField energyInput = null!;
    public TextField levelInput = null!;
    public TextField limitlessInput = null!;

    private UserInfo _info = null!;

    public void SaveMatch()
    {
        _info = UserDataReader.Info;
        if (DebugFields.Whole(limitlessInput, "limitless") is { } seconds)
            UserDataService.debug_ResetLimitnessEnergy(seconds);

        var energy = DebugFields.Whole(energyInput, "energy");
        if (energy is { } count)
            UserDataService.debug_SetUserPackage(ZentiItems.Energy, count);

        if (DebugFields.Whole(levelInput, "level") is { } level)
        {
            _info.levelInfo.level = level;
            Widgets.Instance.Get<LevelWidget>(WidgetType.W_Level)?.Refresh();
        }

        // The typed count goes straight into the record last, before the widget is refreshed and
        // the record saved, so both work from that number.
        if (energy is { } cakes)
            _info.packageInfo.cake = cakes;
        Widgets.Instance.Get<EnergyWidget>(WidgetType.W_Energy)?.Refresh();
        UserDataService.Save();
    }

    protected override void _RefreshContent()
    {
        _info = UserDataReader.Info;
        energyInput.SetQuietly(DebugFields.Text(_info.packageInfo.cake));
        levelInput.SetQuietly(DebugFields.Text(_info.levelInfo.level));
        limitlessInput.SetQuietly(DebugFields.Text(UserDataReader.energy_limitness_left));
    }
}
