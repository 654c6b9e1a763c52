using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>The video players' log lines, under their own coloured tag.</summary>
public class KezVideoPlayerLogger
{
    public const string moduleColor = "<color=green>";
    public const string moduleName = "KezVideoPlayer";
    public const string Tag = moduleColor + moduleName + "</color>";

    public static void Log(string message) => EngineLog.Info(Tag + " " + message);

    public static void LogError(string message) => EngineLog.Error(Tag + " <color=red>" + message + "</color>");
}
