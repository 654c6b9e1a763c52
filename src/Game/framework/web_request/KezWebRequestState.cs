/*
 * Names the stages of a request; an unassigned field reads Idle, the zero value.
 */
namespace BravikWorld.Framework;

public enum KezWebRequestState
{
    Idle = 0,
    Pending = 1,
    Running = 2,
    Completed = 3,
}
