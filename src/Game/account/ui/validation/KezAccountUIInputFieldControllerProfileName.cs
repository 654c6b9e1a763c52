namespace BravikWorld.Account;

/// <summary>The controller of the profile page's name field.</summary>
public sealed class KezAccountUIInputFieldControllerProfileName : KezAccountUIInputFieldController
{
}
