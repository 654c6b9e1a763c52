namespace BravikWorld.Account;

/// <summary>An account component that its owner sets up once, after the page is loaded.</summary>
public interface IKezAccountInitializable
{
    void Initialize();
}
