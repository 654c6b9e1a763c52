using BravikWorld.Engine;
using BravikWorld.Menu;

namespace BravikWorld.Playables;

/// <summary>Allows several fingers at once while its object exists.</summary>
public class MultipleTouchActive : Behaviour
{
    protected override void Awake() => ZunInputManager.Instance?.EnableMultipleTouch(GameObject.Name);

    protected override void OnDestroy() => ZunInputManager.Instance?.DisableMultipleTouch(GameObject.Name);
}
