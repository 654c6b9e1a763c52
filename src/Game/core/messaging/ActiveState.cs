/*
 * Show is 0, so an unset field means Show.
 */
namespace BravikWorld.Core;

public enum ActiveState
{
    Show = 0,
    Hide = 1,
}
