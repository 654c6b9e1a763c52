using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Receives named values pushed to its group; joins the group while enabled.</summary>
public class ParameterController : Behaviour
{
    public ParameterControllerGroup? group;

    public virtual void SetFloat(string name, float value)
    {
    }

    public virtual void SetColor(string name, Color value)
    {
    }

    protected override void OnEnable()
    {
        if (group != null) group.Register(this);
    }

    protected override void OnDisable()
    {
        if (group != null) group.Unregister(this);
    }
}
