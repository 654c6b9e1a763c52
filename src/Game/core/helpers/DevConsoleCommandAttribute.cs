namespace BravikWorld.Core;

/// <summary>Marks a method as a developer console command, named after the method unless a name is given.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class DevConsoleCommandAttribute : Attribute
{
    public DevConsoleCommandAttribute(string description = "")
    {
        Description = description;
    }

    public string Description { get; }

    public string? Name { get; init; }
}
