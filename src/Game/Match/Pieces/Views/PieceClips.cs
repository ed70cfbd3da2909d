/*
 * Gives the piece views one shared spelling of the clip names that they hand to the rig
 * controller's Play, so a renamed clip changes only here.
 */
namespace Kestal.Match;

/// <summary>The clips that the rig of every piece has.</summary>
public static class PieceClips
{
    public const string Born = "born";
    public const string OpenBorn = "openborn";
    public const string Idle = "idle";
    public const string Shake = "shake";
    public const string Dead = "dead";
    public const string DownStart = "down_start";
    public const string Land = "land";
    public const string BallSelect = "ball_select";
    public const string BallBao = "ball_bao";
}
