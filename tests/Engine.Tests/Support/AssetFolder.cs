namespace BravikWorld.Engine.Tests;

/// <summary>A temporary assets folder for a test's own files, removed when the test ends.</summary>
public sealed class AssetFolder : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "bw-assets", Guid.NewGuid().ToString("N"));

    public void Write(string path, string text) => File.WriteAllText(Prepare(path), text);

    public void Write(string path, byte[] bytes) => File.WriteAllBytes(Prepare(path), bytes);

    private string Prepare(string path)
    {
        var file = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }

    public void Dispose()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }

    /// <summary>
    /// Runs a loading routine to its end, frame by frame, the routines it yields in turn as a coroutine's are; the
    /// workers it waits for run in wall time, so each frame waits a little. False when it has not ended in a minute.
    /// </summary>
    public static bool RunOut(System.Collections.IEnumerator loading)
    {
        var limit = System.Diagnostics.Stopwatch.StartNew();
        var routines = new Stack<System.Collections.IEnumerator>([loading]);
        while (routines.Count > 0)
        {
            if (limit.Elapsed > TimeSpan.FromMinutes(1)) return false;
            var top = routines.Peek();
            if (!top.MoveNext()) routines.Pop();
            else if (top.Current is System.Collections.IEnumerator nested) routines.Push(nested);
            else Thread.Sleep(1);
        }
        return true;
    }
}
