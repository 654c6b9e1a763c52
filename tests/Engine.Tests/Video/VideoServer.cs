using BravikWorld.Engine;
using BravikWorld.Tests.Framework;
using Microsoft.AspNetCore.Http;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>The loopback HTTPS test server with the test clips on it; video requests are routed to it while it lives.</summary>
public sealed class VideoServer : IDisposable
{
    public VideoServer()
    {
        Backend = new FakeBackend();
        VideoNetwork.HandlerFactory = () =>
        {
            var handler = new SocketsHttpHandler();
            Backend.ConfigureHandler(handler);
            return handler;
        };
        Serve("/plain", Path.Combine(VideoTestKit.MediaFolder, "hls"));
        Serve("/aes", Path.Combine(VideoTestKit.MediaFolder, "hls-aes"));
        ServeFile("/clip.mp4", VideoTestKit.Clip, "video/mp4");
    }

    public FakeBackend Backend { get; }

    public string Url(string path) => Backend.Url(path);

    public IEnumerable<string> RequestedPaths => Backend.Requests.Select(static r => r.Path);

    /// <summary>Serves every file of a folder under a path prefix.</summary>
    public void Serve(string prefix, string folder)
    {
        foreach (var file in Directory.GetFiles(folder))
            ServeFile(prefix + "/" + Path.GetFileName(file), file, file.EndsWith(".m3u8") ? "application/vnd.apple.mpegurl" : "video/mp2t");
    }

    public void ServeFile(string path, string file, string contentType) => ServeBytes(path, File.ReadAllBytes(file), contentType);

    public void ServeBytes(string path, byte[] bytes, string contentType)
        => Backend.Map(path, context => Results.Bytes(bytes, contentType, enableRangeProcessing: true).ExecuteAsync(context));

    public void Dispose()
    {
        VideoNetwork.HandlerFactory = null;
        Backend.Dispose();
    }
}
