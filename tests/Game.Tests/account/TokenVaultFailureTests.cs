using BravikWorld.Platform.Credentials;

namespace BravikWorld.Tests.Account;

/// <summary>
/// The protected store cannot be written (a file where its folder goes, a folder where its files go): the vault
/// reports the failure instead of throwing, the sign-in still completes for this run and the sign-out still signs out.
/// </summary>
public sealed class TokenVaultFailureTests
{
    [Theory]
    [InlineData("")]
    [InlineData(EncryptedFileCredentialStore.StoreFileName)]
    [InlineData(EncryptedFileCredentialStore.KeyFileName)]
    public void A_store_that_cannot_be_written_fails_the_write_and_leaves_sign_in_and_sign_out_working(string blocked)
    {
        using var scope = new AccountScope();
        string folder = Path.Combine(BravikWorld.Engine.DataPaths.PersistentDataPath, EncryptedFileCredentialStore.FolderName);
        if (blocked.Length == 0) File.WriteAllText(folder, "not a folder");
        else Directory.CreateDirectory(Path.Combine(folder, blocked, "inside"));

        AccountSignIn.Email(scope.Server, scope.Engine, scope.Account!, "u1", "Bearer t-u1");

        Assert.True(scope.Manager.IsUserLoggedIn);
        Assert.Contains(scope.Lines, static l => l.Contains("The protected token store cannot be written", StringComparison.Ordinal));
        scope.Manager.LogOut();
        Assert.False(scope.Manager.IsUserLoggedIn);
        Assert.Equal("", scope.Manager.AccountUserData.AuthorizationToken);
    }
}
