/*
 * Login kinds whose numbers GetUserAccountTypeInt hands out, so renumbering changes its results.
 */
namespace BravikWorld.Account;

public enum KezAccountLoginType
{
    None = 0,
    Email = 1,
    PhoneNumber = 2,
}
