using BravikWorld.Engine;
using BravikWorld.Framework.Runtime.Platforms;

namespace BravikWorld.Framework;

/// <summary>The build's distribution channel and the queries on it.</summary>
public static class KezBaseRuntimePlatformHelper
{
    public static readonly IReadOnlyList<string> AndroidPlatforms = new[]
    {
        "Amazon", "TrevolkSEM", "Google", "Huawei", "HuaweiKe", "KDDI", "SamsungKids", "TencentAndroid", "Oppo",
        "B2BWebsite", "Xiaomi", "BuBuGao", "Vivo", "Lenovo", "Jingdongfang", "Dushulang", "Xiaobawang", "Hachi",
        "KezPad", "XiaoDu", "AmazonFreeTime", "TV",
    };

    private static readonly PerEngineState<Holder> _current = new();

    /// <summary>The channel name of the build information; replaceable where no runtime data is read.</summary>
    internal static Func<string> PlatformNameSource { get; set; } = static () => RuntimeBuildInformation.Platform();

    public static string GetTargetPlatformString() => PlatformNameSource() ?? "";

    /// <summary>A new marker of the channel class of that exact name; none when no class has it.</summary>
    public static IPlatform? GetPlatformFromInterfaceName(string? name)
        => MarkerTypes.Create<IPlatform>(typeof(IPlatform).Namespace!, name, ignoreCase: false);

    public static IPlatform? GetTargetPlatform() => GetPlatformFromInterfaceName(GetTargetPlatformString());

    /// <summary>The build's channel, resolved on first use; a name that resolves to nothing is tried again next time.</summary>
    public static IPlatform? CurrentPlatform
    {
        get
        {
            if (!Application.IsPlaying) return null;
            var holder = _current.Value;
            return holder.Platform ??= GetTargetPlatform();
        }
    }

    public static bool IsAndroidPlatform(IPlatform? platform)
        => platform != null && AndroidPlatforms.Contains(platform.GetType().Name);

    public static bool IsCurrentPlatformAndroid => IsAndroidPlatform(GetTargetPlatform());

    private sealed class Holder
    {
        public IPlatform? Platform;
    }
}
