using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.Core.Input;

/// <summary>
/// The game's own module in the service framework. Initialising it brings up the game's user data: the texts
/// once the real-time clock reaches one second, then the save record once it reaches three.
/// </summary>
public sealed class BravikWorldProxy : KezBaseGameProxy
{
    public const string Key = "BravikWorldProxy";
    public const double TextsLoadTime = 1;
    public const double SaveLoadTime = 3;

    private string _moduleKey;

    static BravikWorldProxy() => Instance = new BravikWorldProxy();

    public BravikWorldProxy() => _moduleKey = Key;

    /// <summary>The live proxy: the one the framework initialised, else the one made with the class.</summary>
    public static BravikWorldProxy Instance { get; private set; }

    public override string ModuleKey { get => _moduleKey; set => _moduleKey = value; }

    public override void Initialize()
    {
        base.Initialize();
        Instance = this;
        KezBaseInvokeHelper.Instance.StartCoroutine(LoadUserData());
    }

    // Each wait resumes once the clock has reached that moment, at the earliest on the next frame.
    private static IEnumerator LoadUserData()
    {
        yield return new WaitUntil(static () => Time.RealtimeSinceStartupAsDouble >= TextsLoadTime);
        LocalizeStringManager.Initialize();
        yield return new WaitUntil(static () => Time.RealtimeSinceStartupAsDouble >= SaveLoadTime);
        DataManager.Instance.LoadData();
    }
}
