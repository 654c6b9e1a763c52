using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>The main catalogue, read once from the built-in resource "AccessibleContent".</summary>
public static class AccessibleContentAccessor
{
    public const string FileName = "AccessibleContent";
    private static readonly PerEngineState<Holder> _holder = new();

    public static AccessibleContent AccessibleContent
    {
        get
        {
            var holder = _holder.Value;
            return holder.Content ??= TakeReadAhead(holder) ?? Read();
        }
    }

    /// <summary>
    /// Starts reading the catalogue on a worker, so the menu's first build, which reads it, does not parse it in a
    /// frame. Once read, or with no file of that name, it does nothing.
    /// </summary>
    public static void ReadAhead()
    {
        var holder = _holder.Value;
        if (holder.Content != null || holder.Reading != null) return;
        var file = Resources.FileOf<TextAsset>(FileName);
        if (file == null) return;
        holder.Reading = Task.Run(() => Parse(File.ReadAllText(file)));
    }

    // The worker's catalogue, waiting for it if it is still on it; none when it failed (the load here reports why).
    private static AccessibleContent? TakeReadAhead(Holder holder)
    {
        var reading = holder.Reading;
        holder.Reading = null;
        if (reading == null) return null;
        try { return reading.GetAwaiter().GetResult(); }
        catch (Exception) { return null; }
    }

    private static AccessibleContent Read() => Parse(Resources.Load<TextAsset>(FileName)?.Text);

    private static AccessibleContent Parse(string? text) => new JSONSerializer().Unserialize<AccessibleContent>(text) ?? new AccessibleContent();

    private sealed class Holder
    {
        public AccessibleContent? Content;
        public Task<AccessibleContent>? Reading;
    }
}
