using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Game.Tests.Account.UI;

namespace BravikWorld.Game.Tests.Account.Pages;

/// <summary>The account screens with a page opened through the UI root as its flow step does, tapped and typed into as a parent does.</summary>
internal sealed class AccountPages : IDisposable
{
    private readonly AccountScreens _screens;

    public AccountPages(bool start = true) => _screens = new AccountScreens(start);

    public AccountScreens Screens => _screens;

    public IEnumerable<string> Lines => _screens.Lines;

    public T Open<T>() where T : KezAccountUIPanel
    {
        var page = _screens.Root.GetPanel<T>();
        Assert.NotNull(page);
        page!.Open();
        _screens.Step(2);
        return page;
    }

    public void Tap(Component target) => _screens.Tap(target);

    /// <summary>Taps the field, types the text and ends editing with the return key.</summary>
    public void Enter(KezAccountUIInputFieldController controller, string text, int field = 0)
    {
        Tap(controller.InputFields[field]);
        if (text.Length > 0) Type(text);
        Press(KeyCode.Return);
    }

    public void Type(string text)
    {
        InputSimulator.Type(text);
        _screens.Step();
    }

    public void Press(KeyCode key)
    {
        InputSimulator.PressKey(key);
        _screens.Step();
        InputSimulator.ReleaseKey(key);
        _screens.Step();
    }

    /// <summary>A tap on the named link of a link text.</summary>
    public void TapLink(UIClickableText text, string name)
    {
        text.ReEnable();
        _screens.Step(2);
        var link = text.HrefInfos.First(l => l.name == name);
        var centre = link.boxes[0].Center;
        var screen = RectTransformUtility.LocalToScreenPoint((RectTransform)text.Transform, centre);
        InputSimulator.SetTouch(0, screen);
        _screens.Step();
        InputSimulator.LiftTouch(0);
        _screens.Step();
    }

    public void PressBack() => _screens.PressBack();

    /// <summary>Answers the parents' gate that is up the way a parent does, whichever kind this region shows.</summary>
    public void PassGate()
    {
        switch (FrameworkUI.KezParentsLockManager.Instance!.Controller!.CurrentParentsLock)
        {
            case FrameworkUI.KezParentsLockYearOfBirthParentsLock birth:
                foreach (char digit in (DateTime.Now.Year - 35).ToString(System.Globalization.CultureInfo.InvariantCulture))
                    Tap(birth.DigitButtons[digit - '0']);
                break;
            case FrameworkUI.KezParentsLockChinaHard hard:
                int answer = hard.Formula!.GetResult();
                Tap(hard.GetComponentsInChildren<FrameworkUI.KezParentsLockChinaHardKeyPad>(includeInactive: true).First(k => k.Number == answer).GetComponent<Button>()!);
                break;
            case var other:
                Assert.Fail("An unexpected gate: " + other?.GetType().Name);
                break;
        }
    }

    public void Step(int frames = 1) => _screens.Step(frames);

    public void Seconds(float seconds) => _screens.Seconds(seconds);

    public void Dispose() => _screens.Dispose();
}
