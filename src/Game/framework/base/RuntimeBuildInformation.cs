using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// The build facts of the runtime configuration that the framework's helpers read: the channel name (from the
/// framework root's record once it runs) and the supported and default languages (from a reader of its own).
/// Replaceable so tests can supply them.
/// </summary>
internal static class RuntimeBuildInformation
{
    private static readonly PerEngineState<Holder> _own = new();

    public static Func<string> PlatformSource { get; set; } = DefaultPlatform;

    public static Func<IReadOnlyList<string>> SupportedLanguagesSource { get; set; } = DefaultSupportedLanguages;

    public static Func<string> DefaultLanguageSource { get; set; } = DefaultLanguage;

    public static string Platform() => PlatformSource();

    public static void ResetSources()
    {
        PlatformSource = DefaultPlatform;
        SupportedLanguagesSource = DefaultSupportedLanguages;
        DefaultLanguageSource = DefaultLanguage;
    }

    private static BuildInformationData Build()
    {
        var root = KezBase.Instance;
        if (EngineObject.IsAlive(root)) return root!.RuntimeCoreData.BuildInformationData;
        return (_own.Value.Reader ??= new KezBaseData()).GetRuntimeCoreData().BuildInformationData;
    }

    private static string DefaultPlatform() => Build().Platform;

    private static IReadOnlyList<string> DefaultSupportedLanguages()
        => (_own.Value.Reader ??= new KezBaseData()).GetRuntimeCoreData().BuildInformationData.SupportedLanguages;

    private static string DefaultLanguage()
        => (_own.Value.Reader ??= new KezBaseData()).GetRuntimeCoreData().BuildInformationData.DefaultLanguage;

    private sealed class Holder
    {
        public KezBaseData? Reader;
    }
}
