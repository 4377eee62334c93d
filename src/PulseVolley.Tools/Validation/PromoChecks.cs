/*
 * Adds faults for missing or malformed promotion files, checking logo and text in turn so that a
 * bad logo does not hide a bad text.
 */
using PulseVolley.Tools.Packing;

namespace PulseVolley.Tools.Validation;

/// <summary>The promotion files: a PNG logo and "name_package" text with no line break at the end.</summary>
public static class PromoChecks
{
    /// <summary>
    /// Only these leading bytes are compared, so the image data after them is not examined. A file
    /// shorter than eight bytes fails too.
    /// </summary>
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static void Check(ContentLayout layout, Faults faults)
    {
        string logo = Path.Combine(layout.Promo, "ad_logo.png");
        if (!File.Exists(logo))
        {
            faults.Add("promo", "ad_logo.png is missing");
        }
        else if (!File.ReadAllBytes(logo).Take(8).SequenceEqual(PngSignature))
        {
            faults.Add("promo", "ad_logo.png is not a PNG image");
        }
        string text = Path.Combine(layout.Promo, "ad_content.txt");
        if (!File.Exists(text))
        {
            faults.Add("promo", "ad_content.txt is missing");
            return;
        }
        string content = File.ReadAllText(text);
        var pieces = content.Split('_');
        // "Name_package" splits into two pieces and passes; "a_b_c" gives three and fails, so
        // neither part may contain an underscore.
        if (pieces.Length != 2 || pieces[0].Length == 0 || pieces[1].Length == 0)
        {
            faults.Add("promo", "ad_content.txt must be a display name, one underscore and a package identifier");
        }
        // Looks only at the ends of the text; spaces inside the display name are accepted.
        if (content.EndsWith('\n') || content.EndsWith('\r') || content != content.Trim())
        {
            faults.Add("promo", "ad_content.txt has surrounding white space or a line break");
        }
    }
}
