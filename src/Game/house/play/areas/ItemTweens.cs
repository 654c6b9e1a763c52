using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>The hop and the bouncing move that carry house items into place (distances in units, times in seconds).</summary>
public static class ItemTweens
{
    public const float JUMP_DISTANCE = 0.8f;
    public const float MOVE_SPEED = 30f;
    public const float BOUNCE_FACTOR = 0.35f;
    public const float BOUNCE_DISTANCE = 1.2f;
    public const float JUMP_TIME_UP = 0.15f;
    public const float JUMP_TIME_DOWN = 0.1f;
    public const float BOUNCE_TIME_FACTOR_UP = 0.3f;
    public const float BOUNCE_TIME_FACTOR_DOWN = 0.7f;

    /// <summary>A hop up and back down where the item is.</summary>
    public static Sequence PlaceItemDraggable(DraggableBase item, ItemTweenerCallback? callback)
    {
        var transform = item.Transform;
        float y = transform.LocalPosition.Y;
        var sequence = Tween.Sequence()
            .Append(transform.TweenLocalMoveY(y + JUMP_DISTANCE, JUMP_TIME_UP).SetEase(Ease.OutCubic))
            .Append(transform.TweenLocalMoveY(y, JUMP_TIME_DOWN).SetEase(Ease.OutBack));
        if (callback != null) sequence.OnComplete(() => callback(item));
        return sequence;
    }

    /// <summary>A move to the local target; unless smooth, a fall that ends with a bounce as strong as the fall was long.</summary>
    public static Sequence MoveItemDraggable(DraggableBase item, Vector2 target, bool moveSmoothly, ItemTweenerCallback? callback, float? duration = null)
    {
        var transform = item.Transform;
        var local = transform.LocalPosition;
        float time = duration ?? GetMoveTime(new Vector2(local.X, local.Y), target);
        var end = new Vector3(target.X, target.Y, 0f);
        var sequence = Tween.Sequence().Append(transform.TweenLocalMove(end, time).SetEase(moveSmoothly ? Ease.InOutSine : Ease.InCubic));
        if (!moveSmoothly)
        {
            float k = GetBounceStrength(time);
            sequence.Append(transform.TweenLocalMove(new Vector3(target.X, target.Y + BOUNCE_DISTANCE * k, 0f), BOUNCE_TIME_FACTOR_UP * k).SetEase(Ease.OutCubic))
                .Append(transform.TweenLocalMove(end, BOUNCE_TIME_FACTOR_DOWN * k).SetEase(Ease.OutBounce));
        }
        if (callback != null) sequence.OnComplete(() => callback(item));
        return sequence;
    }

    public static float GetMoveTime(Vector2 from, Vector2 to) => MathF.Sqrt(Vector2.Distance(from, to) / MOVE_SPEED);

    public static float GetBounceStrength(float fallTime) => Math.Clamp(fallTime / BOUNCE_FACTOR, BOUNCE_FACTOR, 1f);
}
