namespace BravikWorld.ParentCentre;

/// <summary>The parent centre, as far as other parts close it; its overlay is not built yet, so nothing is open.</summary>
public static class KezMyCenter
{
    public static bool IsModuleOnScreen => false;

    public static void CloseMyCenter()
    {
    }
}
