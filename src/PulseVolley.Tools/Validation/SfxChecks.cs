/*
 * Walks SoundBook.Effects, which decides the files that must exist, and records at most one fault
 * per effect: missing, undecodable or too long. Other files in the folder are not looked at.
 */
using PulseVolley.Tools.Audio;
using PulseVolley.Tools.Packing;
using PulseVolley.Tools.Sfx;

namespace PulseVolley.Tools.Validation;

/// <summary>Every sound effect is present, decodes, and is short.</summary>
public static class SfxChecks
{
    /// <summary>
    /// In seconds; an effect of exactly this length passes.
    /// </summary>
    public const double MaxSeconds = 2.0;

    public static void Check(ContentLayout layout, Faults faults)
    {
        foreach (var effect in SoundBook.Effects)
        {
            string path = Path.Combine(layout.Sfx, effect.FileName);
            string where = $"sfx {effect.FileName}";
            if (!File.Exists(path))
            {
                faults.Add(where, "missing");
                continue;
            }
            // The extension tells the decoder the format, and null is taken as undecodable.
            var pcm = AudioFile.Decode(Path.GetExtension(path), File.ReadAllBytes(path));
            if (pcm is null)
            {
                faults.Add(where, "does not decode");
            }
            else if (pcm.Seconds > MaxSeconds)
            {
                faults.Add(where, $"is {pcm.Seconds:F2} s long (at most {MaxSeconds})");
            }
        }
    }
}
