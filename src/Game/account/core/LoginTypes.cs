namespace BravikWorld.Account;

public enum LoginTypes
{
    None = 0,
    Email = 1,
    PhoneNumber = 2,
}
