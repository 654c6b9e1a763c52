using BravikWorld.Core;

namespace BravikWorld.Jobs;

/// <summary>Raised with the tooth area that has just become clean.</summary>
public sealed class ToothAreaEvent : EditorEvent<ToothArea>;
