using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Makes the hint system of a new level, replacing the previous one.</summary>
public static class HintSystemHelper
{
    public static HintSystem InstantiateHint(Transform root, HintSystem.Hint? hintData)
    {
        var previous = HintSystem.Instance;
        if (previous != null && EngineObject.IsAlive(previous)) EngineObject.Destroy(previous.GameObject);
        var go = new GameObject("HintSystem");
        var hints = go.AddComponent<HintSystem>();
        hints.InitHint(hintData);
        go.Transform.SetParent(root, false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        return hints;
    }
}
