namespace BravikWorld.Tools.AccountBackend;

/// <summary>One request as it reached the backend: the host header, the path and query as sent, the body text and the headers.</summary>
public sealed record AccountRequest(string Method, string Host, string Path, string Query, string Body, IReadOnlyDictionary<string, string> Headers)
{
    public string Header(string name) => Headers.TryGetValue(name, out var value) ? value : "";
}
