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

    /// <summary>
    /// Makes a level's hint system ahead, inactive under <paramref name="root"/> with its visuals, for a game that
    /// brings it in later with <see cref="BeginHint"/> (where <see cref="InstantiateHint"/> would make it).
    /// </summary>
    public static HintSystem PrepareHint(Transform root, HintSystem.Hint? hintData)
    {
        var go = new GameObject("HintSystem");
        go.SetActive(false);
        go.Transform.SetParent(root, false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        var hints = go.AddComponent<HintSystem>();
        hints.Prepare(hintData);
        return hints;
    }

    /// <summary>Brings in a prepared hint system as <see cref="InstantiateHint"/> brings in a new one, replacing the previous.</summary>
    public static HintSystem BeginHint(HintSystem prepared)
    {
        var previous = HintSystem.Instance;
        if (previous != null && !ReferenceEquals(previous, prepared) && EngineObject.IsAlive(previous)) EngineObject.Destroy(previous.GameObject);
        // Last among its siblings, where a new one would be.
        prepared.Transform.SetAsLastSibling();
        prepared.GameObject.SetActive(true);
        prepared.BeginPrepared();
        return prepared;
    }
}
