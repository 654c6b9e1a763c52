namespace BravikWorld.Framework.Deploy.BuildEnvironment;

/// <summary>Marks the class of a build environment.</summary>
public interface IBuildEnvironment
{
}
