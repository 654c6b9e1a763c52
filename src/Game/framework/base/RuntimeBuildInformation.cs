namespace BravikWorld.Framework;

/// <summary>The build facts of the runtime configuration that this folder's helpers read.</summary>
internal static class RuntimeBuildInformation
{
    public static string Platform() => "";
}
