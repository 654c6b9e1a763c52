using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A draggable item; what the tween recipes need of it: its resting scale.</summary>
public class BcDraggable : Behaviour
{
    [SerializeField] private Vector3 _originalScale;

    /// <summary>The resting local scale, captured from the current one the first time it is read while still zero.</summary>
    public Vector3 OriginalScale
    {
        get
        {
            if (_originalScale == Vector3.Zero) _originalScale = Transform.LocalScale;
            return _originalScale;
        }
    }
}
