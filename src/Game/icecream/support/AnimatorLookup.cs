using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>Finds the animation state machine an invokable drives: its own field, the root's, or the root's first active child's.</summary>
internal static class AnimatorLookup
{
    public static Animator? Find(Animator? animator, GameObject? findRoot, GameObject self)
    {
        if (animator != null) return animator;
        var root = findRoot ?? self;
        return root.GetComponent<Animator>() ?? root.GetComponentInChildren<Animator>();
    }
}
