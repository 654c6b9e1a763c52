namespace BravikWorld.Shell;

/// <summary>One value of type <typeparamref name="T"/> carried into the next scene.</summary>
public static class SceneArgs<T>
{
    public static T? Args { get; set; }
}
