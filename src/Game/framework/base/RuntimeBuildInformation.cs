namespace BravikWorld.Framework;

/// <summary>
/// The build facts of the runtime configuration that the framework's helpers read: the channel name and the
/// supported and default languages. Replaceable so tests and the runtime configuration reader can supply them.
/// </summary>
internal static class RuntimeBuildInformation
{
    public static Func<string> PlatformSource { get; set; } = static () => "";

    public static Func<IReadOnlyList<string>> SupportedLanguagesSource { get; set; } = static () => Enum.GetNames<KezBaseLanguage>();

    public static Func<string> DefaultLanguageSource { get; set; } = static () => nameof(KezBaseLanguage.English);

    public static string Platform() => PlatformSource();
}
