namespace BravikWorld.Platform.Huawei;

/// <summary>
/// Opens the Huawei plug-in's class. The desktop has no Huawei plug-in, so there is no handle and the module runs
/// its plug-in-less path; a test can install a plug-in of its own.
/// </summary>
public static class HuaweiPlugin
{
    public const string ClassName = "com.bravik.huawei.Huawei";

    /// <summary>Makes the handle for a class name; none when the plug-in is not installed.</summary>
    public static Func<string, IHuaweiPluginClass?> Factory { get; set; } = static _ => null;

    public static IHuaweiPluginClass? Open(string className) => Factory(className);
}
