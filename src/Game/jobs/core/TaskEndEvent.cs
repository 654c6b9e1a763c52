using BravikWorld.Core;

namespace BravikWorld.Jobs;

/// <summary>A task's will-end event: each listener receives the task's end callback and calls it once when it is done.</summary>
public sealed class TaskEndEvent : EditorEvent<Action>
{
}
