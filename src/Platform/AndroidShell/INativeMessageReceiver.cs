namespace BravikWorld.Platform.AndroidShell;

/// <summary>A scene component the native shell can address by its object's name with a named text message.</summary>
public interface INativeMessageReceiver
{
    void ReceiveNativeMessage(string message, string text);
}
