using System.Numerics;
using PulseVolley.Platform.Input;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Gameplay;

/// <summary>
/// A virtual finger for demonstrations and test runs: it presses, holds and drags through the same
/// pointer the player's finger uses, steering the gun under the next ball (or coin) so every hit is
/// perfect, and declines a continue offer by tapping its close button.
/// </summary>
public sealed class Autoplay : Component
{
    // Set in the scene.
    public Camera Cam = null!;

    private const float ContactLine = -150f;
    // Below this height a ball's collider has left the gun's.
    private const float GunBottom = -205f;
    // How near the contact line the next ball may come before the gun leaves the last one.
    private const float NextBallClose = 40f;
    private bool _holding;
    private Vector2 _finger;
    private int _tapFrames;

    protected override void Update()
    {
        var pointer = World.Pointer;
        var player = PlayerController.instance;
        if (player is null)
            return;
        if (!PlayerController.isActiveTouch)
        {
            if (_holding)
            {
                pointer.Release(_finger);
                _holding = false;
            }
            DeclineOffer(pointer);
            return;
        }
        var screen = World.Services.Screen;
        if (!_holding)
        {
            // Press where the gun's own anchor keeps it still: the drag then starts from the gun's place.
            _finger = new Vector2(screen.Width * 0.5f, screen.Height * 0.85f);
            pointer.Press(_finger);
            _holding = true;
            return;
        }
        if (!player.isDragNow)
            return;
        var target = Math.Clamp(TargetX(), -300f, 300f);
        _finger = new Vector2(ScreenXFor(target / 1.5f + player.posDown, player), _finger.Y);
        pointer.Move(_finger);
    }

    // The lowest ball still to be hit, else the lowest coin still to be caught, else stay put. A ball
    // just hit is still inside the gun for a few frames: the gun waits on it until it has slid out or
    // the next ball is close, since touching it again on the way across would count a second, cool hit.
    private float TargetX()
    {
        var best = float.MaxValue;
        var x = PlayerController.instance!.Node.Position.X;
        var hitInGun = float.MinValue;
        var hitX = x;
        if (SpawnNode.instance is { } spawner)
        {
            foreach (var node in spawner.lstInfoNodePool)
            {
                if (!node.Node.ActiveSelf)
                    continue;
                var p = node.Node.Position;
                if (!node.isCollTrue && p.Y >= ContactLine - 20f && p.Y < best)
                    (best, x) = (p.Y, p.X);
                else if (node.isCollTrue && p.Y > GunBottom && p.Y > hitInGun)
                    (hitInGun, hitX) = (p.Y, p.X);
            }
        }
        if (hitInGun > float.MinValue && best > ContactLine + NextBallClose)
            return hitX;
        if (best == float.MaxValue && GoldWin.instance is { } gold && gold.Node.ActiveInHierarchy)
        {
            foreach (var coin in gold.lstGold)
            {
                var p = coin.Node.Position;
                if (!coin.isCollTrue && p.Y >= ContactLine - 40f && p.Y < best)
                    (best, x) = (p.Y, p.X);
            }
        }
        return x;
    }

    // Touch points become world points 500 units in front of the camera; x is linear in the screen's x.
    private float ScreenXFor(float worldX, PlayerController player)
    {
        var screen = World.Services.Screen;
        var y = _finger.Y;
        var left = Cam.ScreenToWorld(new Vector2(0f, y), player.speedDrag, screen.Width, screen.Height).X;
        var right = Cam.ScreenToWorld(new Vector2(screen.Width, y), player.speedDrag, screen.Width, screen.Height).X;
        return (worldX - left) / (right - left) * screen.Width;
    }

    // Tap the offer's close button once it can be pressed; a tap is a press, a frame held, a release.
    private void DeclineOffer(Pointer pointer)
    {
        var rules = GamePlayManager.instance;
        if (rules is null || !rules.ButtonXContinues.Node.ActiveInHierarchy || rules.ButtonXContinues.Alpha < 0.7f)
        {
            _tapFrames = 0;
            return;
        }
        var at = ScreenCentre(rules.ButtonXContinues.Node);
        if (_tapFrames == 0)
            pointer.Press(at);
        else if (_tapFrames == 2)
            pointer.Release(at);
        _tapFrames = (_tapFrames + 1) % 30;
    }

    private static Vector2 ScreenCentre(Node node)
    {
        var canvas = Canvas.Of(node)!;
        var m = canvas.LocalToCanvas(node);
        return canvas.CanvasToScreen(new Vector2(m.M41, m.M42));
    }
}
