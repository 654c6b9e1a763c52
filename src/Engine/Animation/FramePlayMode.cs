/*
 * Selects how FrameAnimator maps elapsed steps to frames: hold the last, wrap or bounce.
 */
namespace BravikWorld.Engine;

public enum FramePlayMode
{
    Once = 0,
    Loop,
    PingPong,
}
