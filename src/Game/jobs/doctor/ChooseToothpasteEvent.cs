using BravikWorld.Core;

namespace BravikWorld.Jobs;

/// <summary>Raised with the toothpaste a tube holds.</summary>
public sealed class ChooseToothpasteEvent : EditorEvent<ToothpasteType>;
