using System.Text.RegularExpressions;

namespace PulseVolley.Game.Ads;

/// <summary>
/// The promotion text "name_package": the promoted app's display name and its store package
/// identifier. Anything that is not a plain package identifier is refused, so downloaded text can
/// only ever pick a page on the store.
/// </summary>
public sealed partial record PromoContent(string Name, string PackageId)
{
    /// <summary>The name and package of <paramref name="text"/>; null when it has no underscore or no valid identifier.</summary>
    public static PromoContent? Parse(string text)
    {
        var pieces = text.Split('_');
        if (pieces.Length < 2)
            return null;
        // A trailing line break in the file would otherwise end up in the store link.
        var package = pieces[1].Trim();
        return Identifier().IsMatch(package) ? new PromoContent(pieces[0], package) : null;
    }

    // Dot-separated names of letters and digits, each starting with a letter: com.harborlane.cometgarden.
    [GeneratedRegex("^[A-Za-z][A-Za-z0-9]*(\\.[A-Za-z][A-Za-z0-9]*)+$")]
    private static partial Regex Identifier();
}
