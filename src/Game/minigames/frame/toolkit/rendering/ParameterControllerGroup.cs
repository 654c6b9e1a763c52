/*
 * Passes a named value on to the controllers in its list, which add themselves in OnEnable and
 * leave in OnDisable.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Pushes one named value to every registered controller, in registration order.</summary>
public class ParameterControllerGroup : Behaviour
{
    public List<ParameterController> controllers = new();

    public void Register(ParameterController controller) => controllers.Add(controller);

    public void Unregister(ParameterController controller) => controllers.Remove(controller);

    public void SetFloat(string name, float value)
    {
        // Loops over a copy, so a controller that registers or unregisters during the call cannot
        // break the enumeration.
        foreach (var controller in controllers.ToArray()) controller.SetFloat(name, value);
    }

    public void SetColor(string name, Color value)
    {
        foreach (var controller in controllers.ToArray()) controller.SetColor(name, value);
    }
}
