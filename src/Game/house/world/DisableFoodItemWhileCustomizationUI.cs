namespace BravikWorld.House;

/// <summary>Keeps a food item from being eaten while the customisation view is open.</summary>
public class DisableFoodItemWhileCustomizationUI : WhileCustomizationBase
{
    private FoodItem? foodItem;

    protected override void Awake()
    {
        base.Awake();
        foodItem = GetComponent<FoodItem>()
            ?? throw new MissingComponentException("There is no FoodItem attached to the " + GameObject.Name + " game object.");
    }

    protected override void OnGoingToArea(HouseArea area) => foodItem!.Enabled = false;

    protected override void OnReachHouseArea(HouseArea area)
    {
        if (area.Type == HouseAreaType.NONE) foodItem!.Enabled = true;
    }
}
