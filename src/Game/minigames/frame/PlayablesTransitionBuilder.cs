using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Loads a between-games decoration from "GameTransitions/" and places it on the stage.</summary>
public sealed class PlayablesTransitionBuilder
{
    public const string GameTransitionPath = "GameTransitions/";

    private readonly Transform? _transitionRootTransform;

    public PlayablesTransitionBuilder(Transform? transitionRootTransform) => _transitionRootTransform = transitionRootTransform;

    /// <summary>The decoration of that name, or none; the name stays inside the resource root.</summary>
    public PlayablesTransition? BuildTransition(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var template = Resources.Load<Template>(GameTransitionPath + name);
        return InstantiateAndInitializeMinigame(template);
    }

    public PlayablesTransition? InstantiateAndInitializeMinigame(Template? loaded)
    {
        if (loaded == null) return null;
        var copy = loaded.Instantiate(_transitionRootTransform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        return copy.GetComponent<PlayablesTransition>();
    }
}
