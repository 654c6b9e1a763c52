/*
 * Works on a lip-sync component and a face renderer, each optional: a missing one just skips its
 * step. The mouth reset can also be called alone, which leaves lip-sync switched as it was.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Switches a face's lip-sync on and off for scenes and timelines; switching off closes the mouth first.</summary>
public sealed class LipSyncToggle : Behaviour
{
    [SerializeField] private LipSync? _lipSync;
    [SerializeField] private SkinnedMeshRenderer? _skinMeshRender;

    public LipSync? LipSync { get => _lipSync; set => _lipSync = value; }

    public SkinnedMeshRenderer? SkinMeshRender { get => _skinMeshRender; set => _skinMeshRender = value; }

    public void EnableLipSync()
    {
        if (_lipSync) _lipSync!.Enabled = true;
    }

    public void DisableLipSync()
    {
        ResetBlendShape();
        if (_lipSync) _lipSync!.Enabled = false;
    }

    public void ResetBlendShape()
    {
        if (!_skinMeshRender || _skinMeshRender!.SharedMesh is not { } mesh) return;
        // Sets each blend shape of the mesh to 0, including any that are not the mouth's.
        for (int i = 0; i < mesh.BlendShapeCount; i++) _skinMeshRender.SetBlendShapeWeight(i, 0f);
    }
}
