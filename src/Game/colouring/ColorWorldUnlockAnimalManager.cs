namespace BravikWorld.Colouring;

/// <summary>The colouring world's release plan of new animals; the colouring world fills in the plan it reads.</summary>
public static class ColorWorldUnlockAnimalManager
{
    /// <summary>Raised when the plan should be read again from the remote JSON.</summary>
    public static event Action? RemoteSettingsUpdated;

    public static void UpdateRemoteSettings() => RemoteSettingsUpdated?.Invoke();
}
