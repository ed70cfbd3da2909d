namespace Kestal.Match;

/// <summary>Hears the events of the running match, in the middle of whatever rule sent them.</summary>
public interface IMatchEventListener
{
    void OnEvent(ZentiEvent evt);
}
