namespace BravikWorld.Framework.Runtime.Platforms;

/// <summary>Marks the class of a distribution channel.</summary>
public interface IPlatform
{
}
