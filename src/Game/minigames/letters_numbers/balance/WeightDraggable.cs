using BravikWorld.Core;
using BravikWorld.Core.Helpers;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Balance;

/// <summary>
/// A loose weight the child drags: dropped on the fill pan it stands there, dropped on the pan it came from it
/// takes its place again, and dropped anywhere else it goes home (off the pan, when it stood on it).
/// </summary>
public sealed class WeightDraggable : BcDraggable
{
    public const float HINT_DELAY_AFTER_DROP = 1f;

    public bool returnToWeightArea;

    public BalanceControl? BalanceControl { get; set; }

    protected override void HandleOnDragEndSpecificActions()
    {
        TryToAttach(null, null);
        TryKillScaleSequence();
        _scaleSequence = TweenerHelper.ScaleDownItemDraggable(this, null);
        BalanceControl?.ResetHint(HINT_DELAY_AFTER_DROP);
    }

    /// <summary>Looks for drop areas under the weight's own position and hands it to the nearest.</summary>
    public new void TryToAttach(IReadOnlyList<Type>? ignoredAreaTypes, Vector2? desiredPosition)
    {
        var pan = Transform.Parent?.GetComponent<WeightsArea>();
        if (returnToWeightArea)
        {
            returnToWeightArea = false;
            pan?.OnItemDraggedInArea(this);
            return;
        }
        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        SortedRaycaster.RaycastForwardUnsorted<ComponentUtils.ActionArea>(here, RaycastMask.Value, out var areas);
        areas.RemoveAll(a => ReferenceEquals(a.GameObject, GameObject));
        if (areas.Count > 0)
        {
            areas.Sort((a, b) => Distance(a, here).CompareTo(Distance(b, here)));
            if (areas[0].TriggerAction(this, true, null))
            {
                OnStartAttached();
                return;
            }
        }
        if (pan != null)
        {
            if (areas.Count > 0)
            {
                pan.OnItemDraggedInArea(this);
                return;
            }
            pan.Detach(this);
        }
        if (CachePosition == null) return;
        TryKillScaleSequence();
        TryResetToOrigin();
    }

    private static float Distance(Component area, Vector2 here)
        => Vector2.Distance(new Vector2(area.Transform.Position.X, area.Transform.Position.Y), here);
}
