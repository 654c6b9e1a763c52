namespace BravikWorld.IceCream;

/// <summary>Test-mode tips of the tastes a ball holds and a reaction shows.</summary>
public static partial class Extensions
{
    private static readonly string[] TasteLayerFormats = { "{0} Base:{1}", "{0} Ingredient:{1}", "{0} Pattern:{1}", "{0} Garnish:{1}" };

    public static void ShowTasteTypeListMessage(List<IceCreamTasteType> tastes, string title)
        => DebugMessageTips.Instance.SetMessage(TasteTypeListMessage(tastes, title));

    public static void ShowBallTasteTypesMessage(IceCreamBall? ball)
    {
        if (ball == null)
        {
            DebugMessageTips.Instance.SetMessage("error: ball is null!");
            return;
        }
        var tastes = new List<IceCreamTasteType>();
        ball.GetTasteTypes(tastes);
        ShowTasteTypeListMessage(tastes, "");
    }

    /// <summary>The title followed by the first four tastes, each named after its layer.</summary>
    public static string TasteTypeListMessage(List<IceCreamTasteType> tastes, string title)
    {
        string text = title;
        for (int i = 0; i < tastes.Count && i < TasteLayerFormats.Length; i++)
            text = string.Format(System.Globalization.CultureInfo.InvariantCulture, TasteLayerFormats[i], text, tastes[i].ToString());
        return text;
    }
}
