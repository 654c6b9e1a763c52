/*
 * Numbers AccountService puts in a reply's "code" field under HTTP status 200, so a client reads
 * the outcome there, not from the status.
 */
namespace BravikWorld.Tools.AccountBackend;

/// <summary>The reply codes the game reads.</summary>
public static class AccountCodes
{
    public const int Success = 0;
    public const int ValidationCodeIncorrect = 1012;
    public const int PasswordIncorrect = 1010;
    public const int AccountAlreadyExists = 1014;
    public const int AccountDoesNotExist = 1041;
    public const int InvalidEmailOrMobileFormat = 1045;
    public const int TokenInvalid = 1080;
    public const int KidProfileLimitReached = 4044;
}
