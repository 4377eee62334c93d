namespace PulseVolley.Tools.Promo;

/// <summary>The promoted game's name and store package, in the "name_package" form the panel splits at the underscore.</summary>
public static class PromoContent
{
    public const string DisplayName = "Comet Garden";
    public const string Package = "com.harborlane.cometgarden";

    /// <summary>No line break at the end: it would become part of the package identifier.</summary>
    public static string Text => DisplayName + "_" + Package;
}
