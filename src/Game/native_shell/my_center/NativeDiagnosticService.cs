using BravikWorld.Shell;

namespace BravikWorld.NativeShell;

/// <summary>The shell's diagnostics entry: the start-up's log uploader asks the parent and uploads.</summary>
public sealed class NativeDiagnosticService
{
    public void ShowDiagnosticService() => GameManager.LogUploader?.StartUploadFlow();
}
