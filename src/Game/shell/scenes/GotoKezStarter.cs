using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>Leaves for the framework's starter scene when it starts.</summary>
public sealed class GotoKezStarter : Behaviour
{
    protected override void Start() => SceneManager.LoadScene(LoadKezStarterScene.StarterScene);
}
