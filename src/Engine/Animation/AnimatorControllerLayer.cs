namespace BravikWorld.Engine;

[Serializable]
public sealed class AnimatorControllerLayer
{
    public string Name = "Base Layer";
    /// <summary>The state the layer starts in (the first state when empty).</summary>
    public string DefaultState = "";
    public float DefaultWeight = 1f;
    public List<AnimatorState> States = new();
    /// <summary>Transitions checked from whatever state plays, before the state's own.</summary>
    public List<AnimatorStateTransition> AnyStateTransitions = new();

    public AnimatorState? FindState(string name)
    {
        foreach (var s in States)
            if (s.Name == name) return s;
        return null;
    }

    public AnimatorState? FindState(int hash)
    {
        foreach (var s in States)
            if (s.NameHash == hash) return s;
        return null;
    }
}
