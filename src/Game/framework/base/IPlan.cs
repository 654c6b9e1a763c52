namespace BravikWorld.Framework.Deploy.Plans;

/// <summary>Marks the class of a deployment plan.</summary>
public interface IPlan
{
}
