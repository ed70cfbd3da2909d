/*
 * Each time is a number of beats divided by one shared rate, so changing BeatsPerSecond rescales
 * them all.
 */
namespace Kestal.UI;

/// <summary>How many seconds the board's effects are kept.</summary>
public static class EffectConstant
{
    /// <summary>
    /// 25 / 13 is about 1.92 seconds.
    /// </summary>
    public const float PARTICLE_KEEP_SECS_USE_BOMB = 25 / BeatsPerSecond;
    public const float PARTICLE_KEEP_SECS_USE_2BOMBS = 35 / BeatsPerSecond;
    /// <summary>
    /// 50 / 13 is about 3.85 seconds, the longest here.
    /// </summary>
    public const float PARTICLE_KEEP_SECS_USE_2COLORBALL = 50 / BeatsPerSecond;
    public const float PARTICLE_KEEP_SECS_USE_ARROW = 15 / BeatsPerSecond;
    public const float PARTICLE_KEEP_SECS_SWAP_STAR = 35 / BeatsPerSecond;
    public const float PARTICLE_KEEP_SECS_USE_2ARROW = 15 / BeatsPerSecond;
    public const float PARTICLE_KEEP_SECS_USE_ARROWXBOMB = 35 / BeatsPerSecond;
    public const float PARTICLE_KEEP_SECS_DART_TARGET = 15 / BeatsPerSecond;
    public const float PARTICLE_KEEP_SECS_FLOWER_BORN = 15 / BeatsPerSecond;
    public const float PARTICLE_KEEP_SECS_FLOWER_CHANGE = 15 / BeatsPerSecond;
    public const float PARTICLE_KEEP_SECS_FLOWER_TAIL = 15 / BeatsPerSecond;

    /// <summary>
    /// Must stay a float: with an integer 13, 25 / 13 would be cut to 1.
    /// </summary>
    private const float BeatsPerSecond = 13;
}
