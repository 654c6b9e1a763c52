namespace BravikWorld.Device;

/// <summary>The reporting front of a remote log service; its reports do nothing in this build.</summary>
public static class SLSUtil
{
    public enum ReportCode
    {
        Loading = 0,
        Exception = 1,
        HttpException = 2,
        HttpRetry = 3,
    }

    public static Task Report(ReportCode code, string userId, string message, string url, string param, string bravik_guid, int status, int retry, string stackTrace)
        => Task.CompletedTask;

    public static void ReportLoading(string msg)
    {
    }

    public static Task ReportException(Exception exception, long userId)
    {
        var innermost = exception;
        while (innermost.InnerException != null) innermost = innermost.InnerException;
        return Report(ReportCode.Exception, userId.ToString(System.Globalization.CultureInfo.InvariantCulture), innermost.Message, "", "", "", 0, 0, innermost.StackTrace ?? "");
    }

    public static Task ReportHttpException(string userId, string message, string url, string param, int status, string bravik_guid)
        => Report(ReportCode.HttpException, userId, message, url, param, bravik_guid, status, 0, "");

    public static Task ReportHttpRetry(string userId, int retry, string url, string param, string bravik_guid, string error)
        => Report(ReportCode.HttpRetry, userId, string.Format(System.Globalization.CultureInfo.InvariantCulture, "HTTP请求重试成功<{0}>", retry), url, param, bravik_guid, 0, retry, error);
}
