namespace BravikWorld.Platform.AndroidShell;

/// <summary>One call the game made into the native shell: the method's name and its arguments after the activity.</summary>
public sealed record NativeShellCall(string Method, IReadOnlyList<object?> Arguments);
