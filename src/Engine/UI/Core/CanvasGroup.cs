/*
 * Works out what the groups on an object and its ancestors add up to. The static queries walk from
 * the object's own transform up to the root, or to the first enabled group that ignores its
 * parents, and keep no result between calls. Switching a group on or off, or changing a flag that
 * alters raycast results, bumps the shared UiChanges count.
 */
namespace BravikWorld.Engine;

/// <summary>Alpha, interactable and raycast blocking for a subtree; nested groups multiply unless told to ignore parents.</summary>
public sealed class CanvasGroup : Behaviour
{
    [SerializeField] private float _alpha = 1f;
    [SerializeField] private bool _interactable = true;
    [SerializeField] private bool _blocksRaycasts = true;
    [SerializeField] private bool _ignoreParentGroups;

    public float Alpha { get => _alpha; set => _alpha = Mathf.Clamp01(value); }

    public bool Interactable { get => _interactable; set => _interactable = value; }

    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set
        {
            // Compared before the assignment, so setting the same value again leaves the count
            // alone.
            if (_blocksRaycasts != value) UiChanges.Mark();
            _blocksRaycasts = value;
        }
    }

    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            if (_ignoreParentGroups != value) UiChanges.Mark();
            _ignoreParentGroups = value;
        }
    }

    protected override void OnEnable() => UiChanges.Mark();

    protected override void OnDisable() => UiChanges.Mark();

    /// <summary>Alpha of an object after every group above it (up to one that ignores its parents).</summary>
    public static float EffectiveAlpha(GameObject gameObject)
    {
        float alpha = 1f;
        for (var t = gameObject.Transform; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            // A disabled group is skipped whole: its ignore flag does not end the walk either.
            if (group == null || !group.Enabled) continue;
            alpha *= group._alpha;
            // Checked after the multiply, so the group's own alpha still counts: 0.5 under a
            // parent's 0.8 gives 0.4, or 0.5 when the lower group ignores parents.
            if (group._ignoreParentGroups) break;
        }
        return alpha;
    }

    public static bool IsInteractable(GameObject gameObject) => AllGroups(gameObject, static g => g._interactable);

    public static bool BlocksRaycastsAt(GameObject gameObject) => AllGroups(gameObject, static g => g._blocksRaycasts);

    /// <summary>
    /// One enabled group with the flag off decides the answer; with no groups at all it is true.
    /// </summary>
    private static bool AllGroups(GameObject gameObject, Func<CanvasGroup, bool> flag)
    {
        for (var t = gameObject.Transform; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group == null || !group.Enabled) continue;
            if (!flag(group)) return false;
            if (group._ignoreParentGroups) break;
        }
        return true;
    }
}
