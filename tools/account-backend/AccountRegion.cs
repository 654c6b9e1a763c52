namespace BravikWorld.Tools.AccountBackend;

/// <summary>Which accounts the backend hands out: e-mail accounts (with the overseas phone login) or China's phone accounts.</summary>
public enum AccountRegion
{
    None = 0,
    Global = 1,
    China = 2,
}
