using BravikWorld.Engine;
using BravikWorld.Core.Effects;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>One ingredient: its pictures whole, on the board and in pieces, its topping set, its cuts and its juice colour.</summary>
[Serializable]
public sealed class IngredientData
{
    public PaintCategory Category;
    public IngredientType IngredientType;
    public SvgPicture? FullAsset;
    public SvgPicture? CutAsset;
    public JobTimeLineName ChooseTimelineName;
    public List<SvgPicture?> PiecesAsset = new();
    public EffectData? CutEffect;
    public int CutCount = 3;
    public Color CutSauceColor = Color.White;

    public SvgPicture? GetRadomPiecesAsset() => PiecesAsset.Count == 0 ? null : PiecesAsset[Engine.Random.Range(0, PiecesAsset.Count)];
}
