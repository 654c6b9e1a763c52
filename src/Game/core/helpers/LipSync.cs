using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// The lip-sync package's component as the game sees it: switched on, it moves the face mesh's mouth blend
/// shapes with the speech its audio source plays. This stand-in only carries the switch and the face mesh.
/// </summary>
public sealed class LipSync : Behaviour
{
    [SerializeField] private SkinnedMeshRenderer? _face;

    public SkinnedMeshRenderer? Face { get => _face; set => _face = value; }
}
