/*
 * Checks how a child's game data and files travel between the game and the backend, and which
 * calls are turned down before a request is made. Tests of the normal path sign in first and go
 * through the account, which adds the user id and token itself. Tests of bad input call
 * GameDataManager directly, since only there can those values be chosen.
 */
using System.Text.Json.Nodes;
using BravikWorld.Account;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.Account;

public sealed class CloudSaveTests
{
    [Fact]
    public void A_childs_game_data_goes_up_and_comes_back_for_that_child()
    {
        using var scope = new AccountScope();
        // Kid 4 comes first and becomes active. Saving for 9 shows that the child named in the
        // call is used, not the active one.
        AccountSignIn.Phone(scope.Server, scope.Engine, scope.Account!, "p1", "Bearer cs", 4, 9);
        scope.Backend.Answer(KezAccountGameDataManager.UploadPath, 0, "{}");
        // The game data is JSON kept as text inside the reply's JSON, hence the double escaping.
        // Once read, it is {"level":3} again, just as it was uploaded.
        scope.Backend.Answer(KezAccountGameDataManager.DownloadPath, 0, "{\"accountID\":\"p1\",\"childID\":9,\"gameData\":\"{\\\"level\\\":3}\"}");
        (bool, string)? up = null, down = null;

        scope.Account!.UploadGameData(9, "{\"level\":3}", (ok, text) => up = (ok, text), null);
        scope.Account.DownloadGameData(9, "", (ok, text) => down = (ok, text), null);

        // Both requests are under way together, so the wait needs both results.
        Assert.True(scope.StepUntil(() => up != null && down != null));
        Assert.True(up!.Value.Item1);
        Assert.Equal((true, "{\"level\":3}"), down);
        var sent = JsonNode.Parse(scope.Backend.Last(KezAccountGameDataManager.UploadPath).Body)!;
        Assert.Equal("p1", (string)sent["accountID"]!);
        Assert.Equal(9, (long)sent["childID"]!);
        Assert.Equal("{\"level\":3}", (string)sent["gameData"]!);
        Assert.Equal("Bearer cs", scope.Backend.Last(KezAccountGameDataManager.DownloadPath).Headers["Authorization"]);
        Assert.Empty(scope.Backend.BadSignatures);
    }

    /// <summary>
    /// The first row is a refusal code under HTTP status 200. The second is a bare HTTP failure,
    /// where the reply code plays no part.
    /// </summary>
    [Theory]
    [InlineData(1080, 200)]
    [InlineData(0, 500)]
    public void A_refused_or_failed_save_reports_false_and_is_not_sent_again(int code, int status)
    {
        using var scope = new AccountScope();
        AccountSignIn.Email(scope.Server, scope.Engine, scope.Account!, "u1", "Bearer cs", 2);
        if (status == 200) scope.Backend.Answer(KezAccountGameDataManager.UploadPath, code, "{\"gameData\":\"kept\"}");
        else scope.Backend.AnswerRaw(KezAccountGameDataManager.UploadPath, status, "");
        (bool, string)? result = null;

        scope.Account!.UploadGameData(2, "x", (ok, text) => result = (ok, text), null);

        Assert.True(scope.StepUntil(() => result != null));
        Assert.False(result!.Value.Item1);
        // Half a second more gives a repeated request time to show up before the requests are
        // counted.
        scope.Engine.StepFor(0.5);
        Assert.Single(scope.Backend.Requests(KezAccountGameDataManager.UploadPath));
    }

    /// <summary>
    /// Child -1 fails with a good token, and a token of spaces fails with a good child, so each
    /// check is tested alone.
    /// </summary>
    [Theory]
    [InlineData(-1, "Bearer t", "upload GameData. id: -1")]
    [InlineData(3, "   ", "upload GameData. id: 3")]
    public void A_bad_child_or_blank_token_sends_nothing(long child, string token, string logged)
    {
        using var scope = new AccountScope();
        var manager = scope.Account!.GameDataManager;
        (bool, string)? result = null;

        manager.UploadGameData("u1", child, token, "x", (ok, text) => result = (ok, text), null);

        // Read without stepping: the callback has already run when the call returns.
        Assert.Equal((false, ""), result);
        Assert.Contains(scope.Lines, l => l.Contains(logged, StringComparison.Ordinal));
        Assert.Empty(scope.Server.Requests);
    }

    /// <summary>
    /// Nobody has signed in and no account section has arrived, so no login type is known. The
    /// child and token are acceptable here; it is the missing host that makes the download fail.
    /// </summary>
    [Fact]
    public void Without_an_account_type_the_request_has_no_host_and_fails()
    {
        using var scope = new AccountScope();
        (bool, string)? result = null;

        scope.Account!.GameDataManager.DownloadGameData("u1", 0, "Bearer t", "", (ok, text) => result = (ok, text), null);

        Assert.True(scope.StepUntil(() => result != null));
        Assert.Equal((false, ""), result);
        Assert.Empty(scope.Server.Requests);
    }

    /// <summary>
    /// An empty extra text is left out of the form, which gives three parts; a filled one adds a
    /// fourth.
    /// </summary>
    [Theory]
    [InlineData("", 3)]
    [InlineData("x", 4)]
    public void A_file_upload_sends_its_form_parts_and_hands_back_the_address(string extra, int parts)
    {
        using var scope = new AccountScope();
        AccountSignIn.Email(scope.Server, scope.Engine, scope.Account!, "u1", "Bearer up", 2);
        // Mapped on the server itself, because the whole reply body is written out here.
        scope.Server.Map(KezAccountGameDataManager.FileUploadPath, 200, "{\"code\":0,\"data\":{\"fileUrl\":\"https://files.example.test/a.png\"}}");
        (bool, string)? result = null;

        scope.Account!.UploadFile("photo", [1, 2, 3], "a.png", extra, (ok, url) => result = (ok, url));

        Assert.True(scope.StepUntil(() => result != null));
        Assert.Equal((true, "https://files.example.test/a.png"), result);
        var sent = scope.Server.Requests.Last(r => r.Path == KezAccountGameDataManager.FileUploadPath);
        Assert.Equal("Bearer up", sent.Headers["Authorization"]);
        // Splitting gives one piece more than there are headers: three parts make four pieces, so
        // one is taken off.
        Assert.Equal(parts, sent.Body.Split("Content-Disposition: form-data").Length - 1);
    }

    [Fact]
    public void A_file_upload_of_a_missing_file_or_no_bytes_sends_nothing()
    {
        using var scope = new AccountScope();
        var manager = scope.Account!.GameDataManager;
        var results = new List<(bool, string)>();

        // This overload takes a path and the next one takes bytes. Each answers false exactly once
        // and before it returns.
        manager.UploadFile("Bearer t", "photo", "/no/such/file.png", "", (ok, url) => results.Add((ok, url)));
        manager.UploadFile("Bearer t", "photo", [], "a.png", "", (ok, url) => results.Add((ok, url)));

        Assert.Equal([(false, ""), (false, "")], results);
        Assert.Contains(scope.Lines, l => l.EndsWith("FileBytes Length is greater than 0: False", StringComparison.Ordinal));
        Assert.Empty(scope.Server.Requests);
    }
}
