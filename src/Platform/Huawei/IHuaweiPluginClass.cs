namespace BravikWorld.Platform.Huawei;

/// <summary>A handle of the Huawei plug-in's class: static calls by method name. Answers arrive as object messages.</summary>
public interface IHuaweiPluginClass
{
    void CallStatic(string methodName, params string[] arguments);

    string? CallStaticText(string methodName, params object[] arguments);
}
