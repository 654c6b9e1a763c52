namespace BravikWorld.Engine;

/// <summary>
/// A state machine asset shared by animators: parameters, layers of states, and the clips states name. Built in code
/// or loaded by resource name ("Animators/Door" = assets/Animators/Door.json), where clips are clip assets
/// ({"$asset": "Animations/DoorOpen"}) that states name by their file name and behaviours are type names.
/// </summary>
public sealed class AnimatorController : DataAsset
{
    public List<AnimatorControllerParameter> Parameters = new();
    public List<AnimatorControllerLayer> Layers = new();
    public List<AnimationClip> Clips = new();

    public AnimationClip? FindClip(string name)
    {
        foreach (var c in Clips)
            if (c != null && c.Name == name) return c;
        return null;
    }
}
