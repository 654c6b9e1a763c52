using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>Told of every pixel a stamp touches, before and after.</summary>
public interface IModifyTextureStatistic : IStatistic
{
    void RecordPixel(Color32 currentPixelBeforeModification, Color32 stampPixel, int posX, int posY);

    void UpdatePixel(Color32 newPixel);

    void StartDrawCall();

    void FinishDrawCall();
}
