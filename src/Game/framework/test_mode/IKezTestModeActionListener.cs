namespace BravikWorld.Framework;

/// <summary>A set of named test-mode actions a developer tool can list and run.</summary>
public interface IKezTestModeActionListener
{
    List<string> Actions();

    void OnActionRequested(string actionName);
}
