using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>A draggable ice-cream piece with a taste list; the scenes keep it for wiring, and it adds no taste.</summary>
public class IceCreamPart : DraggableItem
{
    public SingleSequenceAnimator? _draggingAnimator;
    public Collider2D? _collider;
    public Collider2D? _dragCollider;
    public Rigidbody2D? _rigidbody;
    public Invokable?[] _onStartDrag = Array.Empty<Invokable?>();

    protected override void Start()
    {
    }

    public virtual void GetTasteTypes(List<IceCreamTasteType> tastes)
    {
    }
}
