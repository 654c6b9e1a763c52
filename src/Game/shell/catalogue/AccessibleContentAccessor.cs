using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>The main catalogue, read once from the built-in resource "AccessibleContent".</summary>
public static class AccessibleContentAccessor
{
    public const string FileName = "AccessibleContent";
    private static readonly PerEngineState<Holder> _holder = new();

    public static AccessibleContent AccessibleContent => _holder.Value.Content ??= Read();

    private static AccessibleContent Read()
    {
        var text = Resources.Load<TextAsset>(FileName)?.Text;
        return new JSONSerializer().Unserialize<AccessibleContent>(text) ?? new AccessibleContent();
    }

    private sealed class Holder
    {
        public AccessibleContent? Content;
    }
}
