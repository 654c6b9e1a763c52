namespace BravikWorld.Engine;

[Serializable]
public sealed class AnimatorState
{
    public string Name = "";
    public string Tag = "";
    public float Speed = 1f;
    /// <summary>The clip, or null to look up <see cref="ClipName"/> in the controller's clips.</summary>
    public AnimationClip? Clip;
    public string ClipName = "";
    public List<AnimatorStateTransition> Transitions = new();
    public List<StateMachineBehaviour> Behaviours = new();
    /// <summary>Behaviour types by simple or full name, created when the controller is first used (for data files).</summary>
    public List<string> BehaviourTypes = new();

    public int NameHash => Animator.StringToHash(Name);
}
