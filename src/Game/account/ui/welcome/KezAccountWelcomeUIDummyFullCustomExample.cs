using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>The sample custom welcome template: hides every custom button the page did not pick for this login type.</summary>
public sealed class KezAccountWelcomeUIDummyFullCustomExample : Behaviour
{
    public const string ClassName = "KezAccountWelcomeUIDummyFullCustomExample";

    protected override void Start()
    {
        var buttons = GetComponentsInChildren<KezAccountWelcomePageCustomButton>(includeInactive: true);
        if (buttons.Length == 0)
        {
            KezAccountLogger.LogError(ClassName, "No Custom Buttons was Found!");
            return;
        }
        foreach (var button in buttons)
            if (!button.ShouldBeVisible) button.GameObject.SetActive(false);
    }
}
