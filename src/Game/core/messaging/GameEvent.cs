namespace BravikWorld.Core;

/// <summary>A named editor event without arguments, held as a field by scripted steps and guides.</summary>
public class GameEvent : EditorEvent;
