/*
 * Counts a coin into GoldWin's total when the gun touches it and hides it at the miss line, until
 * GoldWin resets the whole column for another rain.
 */
using PulseVolley.Game.Audio;
using PulseVolley.Platform.Physics;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Gameplay;

/// <summary>One coin of the gold rain: caught once by the gun, gone at the miss line.</summary>
public sealed class InfoGoldWin : Component
{
    // Set in the template.
    public ParticleSystem BangEF = null!;
    public SpriteRenderer srGold = null!;

    /// <summary>
    /// Set by the gun alone, so touching the same coin again adds nothing. A missed coin is hidden
    /// with the flag still off.
    /// </summary>
    public bool isCollTrue;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        switch (other.Tag)
        {
            case "player":
                if (isCollTrue)
                    return;
                isCollTrue = true;
                srGold.Alpha = 0f;
                BangEF.Play();
                GoldWin.instance!.iGoldPlus++;
                SfxManager.instance!.SFX_GoldUp();
                break;
            case "walllose":
                if (!isCollTrue)
                    srGold.Alpha = 0f;
                break;
        }
    }

    /// <summary>
    /// Undoes both endings, caught or missed, since GoldWin reuses its coins.
    /// </summary>
    public void ResetGold()
    {
        isCollTrue = false;
        srGold.Alpha = 1f;
    }
}
