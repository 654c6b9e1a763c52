using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>Leaves for the framework's starter scene when it starts.</summary>
public sealed class LoadKezStarterScene : Behaviour
{
    public const string StarterScene = "KezStarter";

    protected override void Start() => SceneManager.LoadScene(StarterScene);
}
