namespace BravikWorld.Core.Animation;

/// <summary>A scene-wired event without arguments, raised from animation events.</summary>
public class AnimEvent : EditorEvent;
