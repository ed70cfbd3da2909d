using Kestal.Dress;

namespace Kestal.Tutorial;

/// <summary>A figure of the guide: a speaking character, or the arrow. A callback waits for the end of its own play only.</summary>
public sealed class TutoRig : Component
{
    public TutoRigType rigType = TutoRigType.Alfred;
    public Rig rigGraph = null!;
    public string TestKey = "";

    private Action? endCB;
    private Playback? _awaited;

    public void Play(string name, bool isloop, int track = 0) => rigGraph.Play(name, isloop, track);

    /// <summary>Plays a clip once and calls back when that play ends; a later play of any clip forgets the callback.</summary>
    public void PlayWhenComplete(string name, Action? onCompolete, int track = 0)
    {
        endCB = onCompolete;
        _awaited = rigGraph.Play(name, loop: false, track);
    }

    public void Stop()
    {
        (_awaited, endCB) = (null, null);
        rigGraph.Player.Clear();
    }

    public void Stop(int track)
    {
        if (_awaited?.Track == track)
            (_awaited, endCB) = (null, null);
        rigGraph.Player.PlayEmpty(track);
    }

    /// <summary>The player's own figure puts on what she wears now; the other figures keep their clothes.</summary>
    public void RefreshCloth()
    {
        if (rigType == TutoRigType.Me)
            rigGraph.SecondAtlas = NpcRigDataManager.Instance.GetWornAtlas();
    }

    public void Test() => Play(TestKey, isloop: false);

    protected override void OnCreate() => rigGraph.Player.Completed += OnComplete;

    private void OnComplete(Playback playback)
    {
        if (playback != _awaited)
            return;

        var callback = endCB;
        (_awaited, endCB) = (null, null);
        callback?.Invoke();
    }
}
