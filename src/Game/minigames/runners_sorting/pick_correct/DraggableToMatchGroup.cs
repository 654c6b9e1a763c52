/*
 * Scatters the group's fish over a collider's area when it is enabled, then on InvokeAction grows
 * the active ones from nothing to their chosen scale and rebuilds the drag hints. Both steps work
 * on one lazily filled list of fish loaders. The scale is read from the fish at invocation, so a
 * fish must have drawn its options by then.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>The fish area: scatters its fish apart when it appears, pops them in at the level intro and points the hints at their nets.</summary>
public sealed class DraggableToMatchGroup : InvokableGroup
{
    public const float TweenDelayRandomMin = 0f;
    public const float TweenDelayRandomMax = 0.5f;
    public const float TweenDuration = 0.25f;
    public const float MinSpawnDistance = 3f;

    private readonly List<DraggableToMatchLoader> _cachedObjects = new();
    [SerializeField] private Collider2D? _randomArea;
    private readonly List<Vector2> _usedPosition = new();

    public IReadOnlyList<DraggableToMatchLoader> Fish => CachedObjects;

    private List<DraggableToMatchLoader> CachedObjects
    {
        get
        {
            // Inactive fish are included. Once the list has entries it is not searched again, so
            // fish added later stay unknown; an empty result is searched for again on the next
            // read.
            if (_cachedObjects.Count == 0) _cachedObjects.AddRange(GetComponentsInChildren<DraggableToMatchLoader>(true));
            return _cachedObjects;
        }
    }

    protected override void OnEnable()
    {
        _randomArea ??= GetComponent<Collider2D>();
        EnableAndPositionItemsToMatch();
    }

    private void EnableAndPositionItemsToMatch()
    {
        if (_randomArea == null) return;
        // The area is enabled for the point search and switched off again once the fish are
        // placed.
        _randomArea.Enabled = true;
        var fish = CachedObjects;
        var points = PositioningUtils.GetRandomPointsInCollider(_randomArea, fish.Count, MinSpawnDistance);
        _usedPosition.Clear();
        // The shorter of the two lists ends the loop: with 5 fish and 3 points, the last two fish
        // stay where they stand.
        for (int i = 0; i < fish.Count && i < points.Length; i++)
        {
            fish[i].Transform.Position = new Vector3(points[i].X, points[i].Y, fish[i].Transform.Position.Z);
            _usedPosition.Add(new Vector2(points[i].X, points[i].Y));
        }
        _randomArea.Enabled = false;
    }

    public override void InvokeAction()
    {
        base.InvokeAction();
        foreach (var fish in CachedObjects)
        {
            if (!fish.GameObject.ActiveInHierarchy) continue;
            // Set before the tween's random delay, so a fish stays unseen for up to half a second
            // until its own growth begins.
            fish.Transform.LocalScale = Vector3.Zero;
            CachedTweeens.Add(fish.Transform.TweenScale(fish.ChosenScale, TweenDuration)
                .SetDelay(Engine.Random.Range(TweenDelayRandomMin, TweenDelayRandomMax)).SetEase(Ease.Linear).SetTarget(fish));
        }
        ResetHint();
    }

    public void ResetHint()
    {
        var hints = HintSystem.Instance;
        if (hints == null) return;
        // Clearing first keeps a repeated call from adding the same hints twice. Fish without a
        // net get no hint.
        hints.ClearHints();
        foreach (var fish in CachedObjects)
            if (fish.SlotToMatch != null) hints.AddHintDrag(fish.SlotToMatch.Transform, fish.GetComponent<Collider2D>(), 0f);
    }
}
