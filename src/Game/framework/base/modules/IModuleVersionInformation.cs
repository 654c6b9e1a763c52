namespace BravikWorld.Framework;

/// <summary>Where a module's version comes from: its record type in the runtime data and its changelog.</summary>
public interface IModuleVersionInformation
{
    Type TargetModuleInformationType { get; }

    string ChangelogPath { get; }
}
