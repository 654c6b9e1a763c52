/*
 * Hands the outcome of a script to the callbacks of AddJavaScript and EvaluateJavaScript; its
 * values cannot change after construction.
 */
namespace BravikWorld.FrameworkUI;

public sealed class KezBaseWebViewJavaScriptPayload
{
    public KezBaseWebViewJavaScriptPayload(string identifier, string data, string resultCode)
    {
        Identifier = identifier;
        Data = data;
        ResultCode = resultCode;
    }

    public string Identifier { get; }

    public string Data { get; }

    public string ResultCode { get; }
}
