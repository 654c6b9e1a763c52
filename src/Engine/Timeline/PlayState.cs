/*
 * Where a director's play stands; zero makes a new director start stopped.
 */
namespace BravikWorld.Engine;

public enum PlayState
{
    Stopped = 0,
    Playing,
    Paused,
}
