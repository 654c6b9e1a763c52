using BravikWorld.Engine;

namespace BravikWorld.Minigames.DumplingDash;

/// <summary>The stain a plate shows once its food has been eaten; the counting slot makes its plates dirty.</summary>
public class PlateStain : Behaviour
{
    [SerializeField] private GameObject? _plateStain;

    public GameObject? Stain => _plateStain;

    public void MakeDirty()
    {
        if (_plateStain != null) _plateStain.SetActive(true);
    }
}
