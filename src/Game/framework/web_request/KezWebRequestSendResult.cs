namespace BravikWorld.Framework;

/// <summary>What one attempt's send gave: not cancelled, success, status code, and the text for the log.</summary>
public readonly record struct KezWebRequestSendResult(bool NotCancelled, bool Success, int StatusCode, string LogText);
