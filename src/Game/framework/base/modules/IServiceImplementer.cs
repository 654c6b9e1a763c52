namespace BravikWorld.Framework;

/// <summary>A service of the parent centre: its id and its place among the services.</summary>
public interface IServiceImplementer
{
    string ServiceName { get; }

    int ServiceOrder { get; }
}
