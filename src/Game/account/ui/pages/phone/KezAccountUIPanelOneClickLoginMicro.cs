namespace BravikWorld.Account;

/// <summary>The one-click page in a smaller layout, loaded from its own template.</summary>
public sealed class KezAccountUIPanelOneClickLoginMicro : KezAccountUIPanelOneClickLogin
{
}
