/*
 * Runs the enter or leave list for contacts whose other object has the tag _tagName. All four
 * callbacks meet in React, where _isTrigger chooses which kind of collider counts. No contact is
 * remembered, so each matching collider runs the list by itself.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>Runs lists of invokables when an object with a tag enters or leaves, by trigger or by solid touch.</summary>
public sealed class TagTriggerArea2D : Behaviour, ITriggerHandler2D, ICollisionHandler2D
{
    public Invokable?[] _onEnter = Array.Empty<Invokable?>();
    public Invokable?[] _onLeave = Array.Empty<Invokable?>();
    public string _tagName = "";
    public bool _isTrigger;

    void ITriggerHandler2D.OnTriggerEnter2D(Collider2D other) => React(other, _onEnter);

    void ITriggerHandler2D.OnTriggerExit2D(Collider2D other) => React(other, _onLeave);

    void ICollisionHandler2D.OnCollisionEnter2D(Collision2D collision) => React(collision.Collider, _onEnter);

    void ICollisionHandler2D.OnCollisionExit2D(Collision2D collision) => React(collision.Collider, _onLeave);

    private void React(Collider2D? other, Invokable?[] list)
    {
        // The flag is compared with the other collider, not this area's own. A collider already
        // disabled when its exit is reported runs no leave list.
        if (other == null || !other.Enabled || other.IsTrigger != _isTrigger) return;
        if (other.GameObject.CompareTag(_tagName)) list.InvokeArray();
    }
}
