namespace BravikWorld.NativeShell;

/// <summary>The interface variants a tester can override; each is stored under its own name.</summary>
public enum ABTestType
{
    OverseaUI = 0,
    NativeUI = 1,
}
