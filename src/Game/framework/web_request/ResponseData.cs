namespace BravikWorld.Framework;

/// <summary>The common envelope of a JSON API reply.</summary>
public sealed class ResponseData<T>
{
    public int code;
    public string message = "";
    public T? data;
}
