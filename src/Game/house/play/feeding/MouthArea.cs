using BravikWorld.Analytics;
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.House;

/// <summary>A mascot's mouth: it opens while food hovers over it, and food dropped into the open mouth is eaten.</summary>
public class MouthArea : ActionAreaSlot
{
    public const float SCALE_TIME = 0.35f;

    public ActorBridge? _actorBridge;
    public EffectController? _eatEffect;
    /// <summary>The munching sound played with the eat effect.</summary>
    public AudioClip? _eatSound;
    public Tween? _itemScaleTween;

    private ActorBridge Bridge => _actorBridge ?? throw new InvalidOperationException(GameObject.Name + " has no mascot bridge set.");

    public override bool CanItemTriggerHooverArea(SortedObject item) => item.GetComponent<FoodItem>() != null;

    public override void OnItemHovering(SortedObject item) => Bridge.OnMouthHovered();

    public override bool CanItemTriggerArea(DraggableBase item, bool ignoreActiveStatus)
        => item.GetComponent<FoodItem>() != null && Bridge.IsMouthOpen;

    // No second food while one is being eaten.
    public override void OnActionTriggered(DraggableBase item)
    {
        SetMouthCollider(false);
        base.OnActionTriggered(item);
    }

    // A food taken away on its way in leaves the mouth free for the next try.
    public override void OnActionInterrupted(DraggableBase item)
    {
        base.OnActionInterrupted(item);
        SetMouthCollider(true);
    }

    public override void OnItemPositioned(DraggableBase item)
    {
        base.OnItemPositioned(item);
        _itemScaleTween?.Kill();
        _itemScaleTween = item.Transform.TweenScale(Vector3.Zero, SCALE_TIME).OnComplete(() => Eaten(item));
        _eatEffect?.Play(0f);
        ItemSound.Play(this, _eatSound);
    }

    private void Eaten(DraggableBase item)
    {
        var food = item.GetComponent<FoodItem>();
        if (food != null)
        {
            food.OnConsumed(Bridge.ActorId);
            AnalyticsManager.ActorBehavior.LogFeed(Bridge.ActorId, item.GameObject.Name);
        }
        Destroy(item.GameObject);
        SetMouthCollider(true);
        _attachItems.Remove(item);
    }

    private void SetMouthCollider(bool enabled)
    {
        if (AreaCollider != null) AreaCollider.Enabled = enabled;
    }
}
