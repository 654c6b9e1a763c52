namespace BravikWorld.Tools.AccountBackend;

/// <summary>An HTTP status, a JSON body (empty for none) and the token for the "Authorization" reply header, if any.</summary>
public sealed record AccountReply(int Status, string Body, string? Token = null)
{
    public static AccountReply Refused => new(403, "");

    public static AccountReply NotFound => new(404, "");
}
