using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>The layer of a picture shown while it is being coloured (its outlines); hidden at the finale.</summary>
public sealed class DrawnCanvas : Behaviour, IInitializable
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void Hide() => GameObject.SetActive(false);
}
