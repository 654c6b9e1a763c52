namespace BravikWorld.Device;

/// <summary>A deep-link access point and what it does when a deep link names it.</summary>
public interface IKezDeepLinker
{
    string AccessPoint { get; }

    void OnAccessPointTriggered();
}
