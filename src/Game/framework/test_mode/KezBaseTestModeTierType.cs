namespace BravikWorld.Framework;

/// <summary>The backend tier test mode runs against.</summary>
public enum KezBaseTestModeTierType
{
    Production = 0,
    Preview = 1,
    Staging = 2,
}
