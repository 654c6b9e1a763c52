using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Core;

/// <summary>
/// Ready-made tweens that give items, slots, actors and hints one shared feel: how fast things fly to a slot and
/// land, grow when picked up, bounce, shake and hop. Every recipe returns its tween or sequence, already playing.
/// </summary>
public static class TweenerHelper
{
    public const float MoveSpeed = 30f;
    public const float ScaleSpeed = 7f;
    public const float ScaleUpValue = 1.1f;
    public const float JumpDistance = 0.8f;
    public const float BounceFactor = 0.35f;
    public const float BounceDistance = 1.2f;

    private const float BounceUpShare = 0.3f;
    private const float BounceDownShare = 0.7f;
    private const float HopUpTime = 0.15f;
    private const float HopDownTime = 0.1f;
    private const float WaveStep = 0.15f;
    private const int ShakeVibrato = 10;
    private const float ShakeRandomness = 90f;

    public static float GetMoveTime(Vector2 fromPosition, Vector2 toPosition) => MathF.Sqrt(Vector2.Distance(fromPosition, toPosition) / MoveSpeed);

    public static float GetBounceStrength(float fallTime) => Math.Clamp(fallTime / BounceFactor, BounceFactor, 1f);

    public static float GetScalingTime(Vector3 fromScale, Vector3 toScale)
        => MathF.Sqrt(Vector2.Distance(new Vector2(fromScale.X, fromScale.Y), new Vector2(toScale.X, toScale.Y)) / ScaleSpeed);

    public static float GetTimeByDistance(Vector2 fromPos, Vector2 toPos, float targetSpeed) => Vector2.Distance(fromPos, toPos) / targetSpeed;

    public static Sequence CameraFocus(Camera cam, float goToValue, float firstTime)
        => Tween.Sequence().Append(cam.TweenOrthoSize(goToValue, firstTime));

    public static Tween ShakeTween(Transform item, float strength, float length)
        => item.TweenShakeScale(length, new Vector3(strength, strength, strength), ShakeVibrato, ShakeRandomness, false);

    public static Tween ShakeRotationTween(Transform item, int strength, float length)
        => item.TweenShakeRotation(length, new Vector3(0, 0, strength), ShakeVibrato, ShakeRandomness, true);

    public static Tween ScaleTween(Transform item, Vector3 targetScale, float scaleTime)
        => item.TweenScale(targetScale, scaleTime).SetEase(GrowOrShrink(item, targetScale));

    /// <summary>Walks the actor to the point (taken as a world point) in its randomised time; <paramref name="moveSmoothly"/> is not consulted.</summary>
    public static Sequence MoveTween(BcMoveTween animal, Vector2 targetLocalPosition, bool moveSmoothly, MoveTweenerCallback? callback)
    {
        var walk = animal.TransformToMove!.TweenMove(new Vector3(targetLocalPosition.X, targetLocalPosition.Y, 0), animal.RandomizedTime())
            .SetEase(Ease.Linear)
            .OnComplete(() => animal.OnReachDestination(animal));
        var sequence = Tween.Sequence().Append(walk);
        if (callback != null) sequence.OnComplete(() => callback(animal));
        return sequence;
    }

    /// <summary>Flies the item to the slot in world space; unless smooth, it lands with a bounce.</summary>
    public static Sequence SnapObjectToSlot(BcDraggable itemDraggable, Transform slot, bool moveSmoothly, ItemTweenerCallback? callback)
    {
        var item = itemDraggable.Transform;
        var target = slot.Position;
        float time = GetMoveTime(Flat(item.Position), Flat(target));
        return WithCallback(Flight((end, duration) => item.TweenMove(end, duration), target, time, moveSmoothly), itemDraggable, callback);
    }

    /// <summary>The slot flight in the item's local space, to a local point at depth 0.</summary>
    public static Sequence MoveItemDraggable(BcDraggable itemDraggable, Vector2 targetLocalPosition, bool moveSmoothly, ItemTweenerCallback? callback)
    {
        var item = itemDraggable.Transform;
        var target = new Vector3(targetLocalPosition.X, targetLocalPosition.Y, 0);
        float time = GetMoveTime(Flat(item.LocalPosition), targetLocalPosition);
        return WithCallback(Flight((end, duration) => item.TweenLocalMove(end, duration), target, time, moveSmoothly), itemDraggable, callback);
    }

    // The slot flight with the given move (world or local); unless smooth, it lands with a bounce.
    private static Sequence Flight(Func<Vector3, float, Tweener<Vector3>> move, Vector3 target, float time, bool moveSmoothly)
    {
        var sequence = Tween.Sequence().Append(move(target, time).SetEase(moveSmoothly ? Ease.InOutSine : Ease.InCubic));
        if (moveSmoothly) return sequence;
        float k = GetBounceStrength(time);
        return sequence.Append(move(new Vector3(target.X, target.Y + BounceDistance * k, 0), BounceUpShare * k).SetEase(Ease.OutCubic))
            .Append(move(target, BounceDownShare * k).SetEase(Ease.OutBounce));
    }

    /// <summary>A hop in place.</summary>
    public static Sequence PlaceItemDraggable(BcDraggable itemDraggable, ItemTweenerCallback? callback)
    {
        var item = itemDraggable.Transform;
        float y0 = item.LocalPosition.Y;
        var sequence = Tween.Sequence()
            .Append(item.TweenLocalMoveY(y0 + JumpDistance, HopUpTime).SetEase(Ease.OutCubic))
            .Append(item.TweenLocalMoveY(y0, HopDownTime).SetEase(Ease.OutBack));
        return WithCallback(sequence, itemDraggable, callback);
    }

    public static Sequence BounceItem(Transform item, float maxScale, int iterations, float scaleTime)
        => Bounce(item, () => item.LocalScale, v => item.LocalScale = v, maxScale, iterations, scaleTime, recyclable: false);

    /// <summary>
    /// The same bounce on recycled tweens, through the caller's kept scale accessors: keep only a handle of the result
    /// (<see cref="TweenExtensions.Handle"/>), as its objects serve later tweens once it is dead.
    /// </summary>
    public static Sequence BounceItemRecycled(Transform item, Func<Vector3> readScale, Action<Vector3> writeScale, float maxScale, int iterations, float scaleTime)
        => Bounce(item, readScale, writeScale, maxScale, iterations, scaleTime, recyclable: true);

    private static Sequence Bounce(Transform item, Func<Vector3> readScale, Action<Vector3> writeScale, float maxScale, int iterations, float scaleTime, bool recyclable)
    {
        var sequence = Tween.Sequence();
        var rest = item.LocalScale;
        for (int pass = 0; pass < iterations; pass++)
        {
            sequence.Append(Tween.To(readScale, writeScale, rest * maxScale, scaleTime).SetTarget(item).SetEase(Ease.OutBack).SetRecyclable(recyclable))
                .Append(Tween.To(readScale, writeScale, rest, scaleTime).SetTarget(item).SetEase(Ease.OutSine).SetRecyclable(recyclable));
        }
        return sequence.SetRecyclable(recyclable);
    }

    /// <summary>A wave: each pass of each item grows 0.15 s after the one before it and shrinks 0.15 s later.</summary>
    public static Sequence BounceItems(List<Transform> item, float maxScale, int iterations)
    {
        var sequence = Tween.Sequence();
        foreach (var transform in item)
        {
            for (int pass = 0; pass < iterations; pass++)
            {
                var rest = transform.LocalScale;
                sequence.Join(transform.TweenScale(rest * maxScale, WaveStep).SetEase(Ease.OutBack))
                    .Join(transform.TweenScale(rest, WaveStep).SetDelay(WaveStep).SetEase(Ease.OutSine));
            }
        }
        return sequence;
    }

    public static Sequence ScaleDraggable(BcDraggable itemDraggable, Vector3 targetScale, ItemTweenerCallback? callback)
    {
        var item = itemDraggable.Transform;
        float time = GetScalingTime(item.LocalScale, targetScale);
        var sequence = Tween.Sequence().Append(item.TweenScale(targetScale, time).SetEase(GrowOrShrink(item, targetScale)));
        return WithCallback(sequence, itemDraggable, callback);
    }

    public static Sequence ScaleUpItemDraggable(BcDraggable itemDraggable, ItemTweenerCallback? callback)
        => ScaleDraggable(itemDraggable, itemDraggable.OriginalScale * ScaleUpValue, callback);

    public static Sequence ScaleDownItemDraggable(BcDraggable itemDraggable, ItemTweenerCallback? callback)
        => ScaleDraggable(itemDraggable, itemDraggable.OriginalScale, callback);

    private static Ease GrowOrShrink(Transform item, Vector3 targetScale) => item.LocalScale.X < targetScale.X ? Ease.OutBack : Ease.OutSine;

    private static Sequence WithCallback(Sequence sequence, BcDraggable item, ItemTweenerCallback? callback)
    {
        if (callback != null) sequence.OnComplete(() => callback(item));
        return sequence;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
