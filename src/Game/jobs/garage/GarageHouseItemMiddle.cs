using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>A middle road tile, decorated at random: maybe a decoration, one grass variant, maybe a building.</summary>
public class GarageHouseItemMiddle : GarageHouseItem
{
    public List<GameObject> _grass = new();
    public SvgRenderer? _build;
    public List<SvgPicture> buildAssets = new();
    public GameObject? _decoration;

    public override void Initialize()
    {
        _decoration?.SetActive(Random.Range(0, 100) < 50);
        foreach (var grass in _grass) grass.SetActive(false);
        if (_grass.Count > 0) _grass[Random.Range(0, _grass.Count)].SetActive(true);
        if (_build == null) return;
        _build.GameObject.SetActive(Random.Range(0, 100) < 50);
        if (buildAssets.Count > 0) _build.Picture = buildAssets[Random.Range(0, buildAssets.Count)];
    }
}
