namespace Kestal.Boot;

/// <summary>How far a chain of loading steps has come, from 0 to 1, and what it is doing.</summary>
public sealed class ProgressData(Action<ProgressData>? onChange = null)
{
    public float Progress
    {
        get;
        set
        {
            field = value;
            onChange?.Invoke(this);
        }
    }

    public string ProgressLabel
    {
        get;
        set
        {
            field = value;
            onChange?.Invoke(this);
        }
    } = LangUtil.Get("k.ui_begin_load");
}
