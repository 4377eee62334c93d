/*
 * Steers the part writers: LeadWriter adds melody in Drop, Break and Outro, and HarmonyWriter sets
 * chord style, loudness and arpeggio by it.
 */
namespace PulseVolley.Tools.Compose;

public enum SectionKind
{
    Intro,
    Build,
    Drop,
    Break,
    Outro,
}
