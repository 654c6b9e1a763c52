namespace BravikWorld.Engine;

/// <summary>A state machine asset shared by animators: parameters, layers of states, and the clips states name.</summary>
public sealed class AnimatorController
{
    public string Name = "";
    public List<AnimatorControllerParameter> Parameters = new();
    public List<AnimatorControllerLayer> Layers = new();
    public List<AnimationClip> Clips = new();

    public AnimationClip? FindClip(string name) => Clips.FirstOrDefault(c => c.Name == name);
}
