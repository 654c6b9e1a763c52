namespace BravikWorld.Shell;

/// <summary>Where the child is going and where they came from; set by the code that starts a switch.</summary>
public static class SwitchSceneState
{
    /// <summary>The kind of scene being entered (the name is kept as callers spell it).</summary>
    public static SwitchSceneStateType CrurrentSceneType;

    /// <summary>The kind of scene being left.</summary>
    public static SwitchSceneStateType LastSceneType;
}
