/*
 * Sends trigger and solid contacts alike through React, which runs the enter or the leave list if
 * the other object carries the named component. It remembers nothing between contacts, so each
 * matching collider runs the list again, even when two belong to one object.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>Runs lists of invokables when an object carrying a named component enters or leaves.</summary>
public sealed class ExistCptTriggerArea2D : Behaviour, ITriggerHandler2D, ICollisionHandler2D
{
    public Invokable?[] _onEnter = Array.Empty<Invokable?>();
    public Invokable?[] _onLeave = Array.Empty<Invokable?>();
    public string _componentName = "";

    void ITriggerHandler2D.OnTriggerEnter2D(Collider2D other) => React(other, _onEnter);

    void ITriggerHandler2D.OnTriggerExit2D(Collider2D other) => React(other, _onLeave);

    void ICollisionHandler2D.OnCollisionEnter2D(Collision2D collision) => React(collision.Collider, _onEnter);

    void ICollisionHandler2D.OnCollisionExit2D(Collision2D collision) => React(collision.Collider, _onLeave);

    private void React(Collider2D? other, Invokable?[] list)
    {
        // Without a component name neither list runs.
        if (other == null || string.IsNullOrEmpty(_componentName)) return;
        if (other.GameObject.GetComponent(_componentName) != null) list.InvokeArray();
    }
}
