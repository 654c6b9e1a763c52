/*
 * Offers randomly drawn cars and stores the tapped one in GarageSaveItemData, where GaragePaintCar
 * picks it up when it wakes.
 */
using BravikWorld.Core.KezCommon;

namespace BravikWorld.Jobs;

/// <summary>The first garage block: a row of cars, and the tapped one goes on to be painted.</summary>
public class GarageSelectCar : JobBlockInteger
{
    public GarageCarDataManager? _carDataManager;
    public List<GarageCarItem> carItems = new();

    public override void LaunchBlock(int jobInput, Action<int>? jobOutput)
    {
        base.LaunchBlock(jobInput, jobOutput);
        if (_carDataManager == null || _carDataManager.CarPaintConfig.Count == 0)
            throw new InvalidOperationException(GameObject.Name + ": the car choice has no cars.");
        var bag = new RandomList<GarageCarData>(_carDataManager.CarPaintConfig.ToList());
        foreach (var item in carItems)
        {
            var car = bag.GetAny();
            // The item gets only the car's id, which comes back through OnTapEvent and is looked
            // up again there.
            item.Initialize(car.InstanceId, car.FinalTexture, OnTapEvent);
        }
    }

    public void OnTapEvent(int instanceId)
    {
        // Stored before EndBlock, so that whatever the block's end starts already finds the car.
        // An unmatched id is not checked for here.
        GarageSaveItemData.Instance.SavePaintConfig(_carDataManager?.GetCarPaintConfigById(instanceId));
        EndBlock();
    }

    public override void EndBlock()
    {
        base.EndBlock();
        foreach (var item in carItems) item.Dispose();
    }
}
