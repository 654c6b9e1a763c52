namespace BravikWorld.Account;

/// <summary>Where the module's optional configuration files sit among the built-in resources.</summary>
public static class KezAccountCustomConfigData
{
    public const string AccountResourcesFolderPath = "KezAccount";
}
