using Kestal.Update;

namespace Kestal.Screens;

/// <summary>The version and the ids that the player support asks for, with a button that copies them.</summary>
public sealed class PopupDevInfo : PopupElement
{
    private const float TipSeconds = 1.5f;

    /// <summary>The information as one text, which the copy button copies.</summary>
    public Text infoLabel = null!;

    /// <summary>The labelled rows, one for each line of the information, in its order.</summary>
    public List<Text> values = [];

    private WidgetData? _widgetData;

    public Action? onClose { get; set; }

    public static string Describe(UserInfo player) => KString.Format(
        "Version:{0}-{1}\nDevId:{2}\nUserId:{3}\nSDK_ID:{4}",
        GameConfig.Version,
        UpdateManager.Instance.VersionNum,
        GameConfig.GetUniqueDeviceIdentifier(),
        player.userId,
        player.sdk_open_id);

    public override void OnEnter()
    {
        _widgetData = WidgetData.Create().ExitAll().Push();
        infoLabel.Content = Describe(UserDataReader.Info);
        var lines = infoLabel.Content.Split('\n');
        foreach (var (value, line) in values.Zip(lines))
            value.Content = line[(line.IndexOf(':', StringComparison.Ordinal) + 1)..];
    }

    public override void OnExited()
    {
        _widgetData?.Pop();
        onClose?.Invoke();
    }

    public void OnCopy()
    {
        try
        {
            World.Current.Host.Clipboard = infoLabel.Content;
            UIManager.Instance.ShowTip("k.ui_Info_copy", TipSeconds);
        }
        catch (Exception error) when (error is InvalidOperationException or IOException)
        {
            Log.Error($"[PopupDevInfo] the clipboard refused the text: {error.Message}");
            UIManager.Instance.ShowTip("k.ui_Info_copyfaild", TipSeconds);
        }
    }
}
