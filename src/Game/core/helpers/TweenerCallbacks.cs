using BravikWorld.Playables;

namespace BravikWorld.Core;

/// <summary>Called with the draggable that a recipe moved or scaled.</summary>
public delegate void ItemTweenerCallback(BcDraggable item);

/// <summary>Called with the walking actor that a recipe moved.</summary>
public delegate void MoveTweenerCallback(BcMoveTween actor);
