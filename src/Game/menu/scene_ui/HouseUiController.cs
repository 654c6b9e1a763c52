using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>Announces that the house UI is ready.</summary>
public class HouseUiController : Behaviour
{
    protected override void Start() => MessageCenter.Instance.TriggerEvent(MessageID.House_UI_Initialized);
}
