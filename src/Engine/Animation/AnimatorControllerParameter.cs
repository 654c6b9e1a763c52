/*
 * Declares one controller parameter, with a separate default field for each kind of value.
 */
namespace BravikWorld.Engine;

[Serializable]
public sealed class AnimatorControllerParameter
{
    public string Name = "";
    public AnimatorControllerParameterType Type = AnimatorControllerParameterType.Float;
    public float DefaultFloat;
    public int DefaultInt;
    public bool DefaultBool;

    /// <summary>
    /// Computed from Name on each read, so it follows a rename.
    /// </summary>
    public int NameHash => Animator.StringToHash(Name);
}
