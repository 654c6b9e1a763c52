using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>Shows its own object while the toggle it is bound to is on.</summary>
public sealed class KezAccountUIToggleListener : Behaviour
{
    public void OnValueChange(bool enable) => GameObject.SetActive(enable);
}
