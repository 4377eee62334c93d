/*
 * Lays out the in-run widgets under the play canvas and hands them to the components that drive
 * them, the rules and the gun's player controller. It relies on BuildWorld having already filled
 * the shared parts with the player, camera, stage and miss flash, and on the rules component being
 * on the canvas. The tint, flash, earned stars and shot status start transparent.
 */
using System.Numerics;
using PulseVolley.Game.Art;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using static PulseVolley.Game.Scene.PlayLayerNodes;
using static PulseVolley.Game.Scene.UiNodes;

namespace PulseVolley.Game.Scene;

// The run's interface over the lane: colour tint, frame flash, hearts, score, the star line and
// the status pop-up, and the how-to-play hint.
public static partial class PlayLayer
{
    private const float LineWidth = 640f;

    private static void BuildHud(Node canvas, PlayArt art, PlayParts parts)
    {
        var rules = parts.Rules;
        var player = parts.Player;

        var tint = Img(Fill(canvas, "ColorTint"), art.Tint);
        tint.Alpha = 0f;
        player.BgColor = tint;
        var frame = Img(Fill(canvas, "FrameFlash"), art.Frame);
        frame.Alpha = 0f;
        player.imgFrameShake = frame;

        var hud = Fill(canvas, "Hud");
        for (var i = 0; i < 2; i++)
        {
            // Anchor and pivot are both the top-left corner, so the hearts' left edges fall at 50
            // and 146, leaving 10 units between the 86-wide pictures.
            var heart = ImgNode(hud, "Heart" + i, TopLeft, new Vector2(50f + i * 96f, -60f), new Vector2(86f, 86f), art.Heart);
            rules.lstHeart.Add(heart.Node);
        }
        rules.txtScore = Text(hud, "Score", Top, new Vector2(0f, -40f), new Vector2(500f, 110f), "", 96f);

        var line = Rect(hud, "LineStar", Top, new Vector2(0f, -175f), new Vector2(LineWidth, 22f));
        Img(line, Shapes.RoundedPanel("LineBack", 11f, Palette.Panel, Palette.PanelEdge, 2f));
        var fill = Img(Fill(line, "Fill"), Shapes.GradientBar("LineFill", 256, 22, Palette.Cyan, Palette.Gold));
        // Img has just picked Sliced or Simple from the sprite's border, so Filled must be set
        // after it.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        rules.imgLineStar = fill;
        for (var i = 0; i < 3; i++)
        {
            // Puts the stars at one third, two thirds and the full length of the bar: x is about
            // -107, 107 and 320 from its centre, matching fill amounts of 1/3, 2/3 and 1.
            var at = new Vector2(LineWidth * ((i + 1) / 3f - 0.5f), 0f);
            ImgNode(line, "Slot" + i, Centre, at, new Vector2(64f, 64f), art.StarEmpty);
            var star = ImgNode(line, "Star" + i, Centre, at, new Vector2(72f, 72f), art.Star);
            star.Alpha = 0f;
            rules.lstStar.Add(star);
        }

        var status = ImgNode(canvas, "StatusShot", Centre, new Vector2(0f, -300f), new Vector2(230f, 230f), art.Perfect);
        status.Alpha = 0f;
        status.Node.LocalScale = Vector3.Zero;
        rules.imgStatusShot = status;
        rules.sprPerfect = art.Perfect;
        rules.sprCool = art.Cool;
        rules.sprMiss = art.Miss;
        rules.srGlassLose = parts.GlassLose;

        var hint = Rect(canvas, "Tutorials", Centre, new Vector2(0f, -360f), new Vector2(700f, 260f));
        ImgNode(hint, "Finger", Centre, new Vector2(0f, 40f), new Vector2(150f, 150f), art.Finger, Palette.White.WithAlpha(0.85f));
        Text(hint, "Tip", Centre, new Vector2(0f, -80f), new Vector2(700f, 70f), "TOUCH & DRAG TO PLAY", 48f, Palette.TextSoft);
        // BuildWorld made the player before the canvas existed, so its interface references can
        // only be set now.
        player.Tutorials = hint;
        player.Cam = parts.Camera;
        player.BGShake = parts.Stage;
    }
}
