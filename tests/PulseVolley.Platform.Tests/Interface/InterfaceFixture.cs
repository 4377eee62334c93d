using System.Numerics;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;
using PulseVolley.Platform.Services;

namespace PulseVolley.Platform.Tests.Interface;

/// <summary>A world with one canvas scaled for 1080 × 1920, on a screen of the given size.</summary>
internal sealed class InterfaceFixture
{
    public InterfaceFixture(int screenWidth = 1080, int screenHeight = 1920, float match = 0f)
    {
        Screen = new FixedScreen(screenWidth, screenHeight);
        World = new World(new WorldServices { Screen = Screen });
        CanvasNode = World.CreateNode("Canvas");
        Canvas = CanvasNode.AddComponent<Canvas>();
        Scaler = CanvasNode.AddComponent<CanvasScaler>();
        Scaler.MatchWidthOrHeight = match;
        Events = World.Interface;
    }

    public FixedScreen Screen { get; }
    public World World { get; }
    public Node CanvasNode { get; }
    public Canvas Canvas { get; }
    public CanvasScaler Scaler { get; }
    public InterfaceEvents Events { get; }

    /// <summary>A laid-out node: anchors, pivot, anchored position and size delta.</summary>
    public RectTransform Rect(Node parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rt = World.CreateNode(name, parent).AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A centred box of the given size at a canvas position.</summary>
    public RectTransform Box(Node parent, string name, float x, float y, float width, float height) =>
        Rect(parent, name, new(0.5f), new(0.5f), new(0.5f), new(x, y), new(width, height));

    /// <summary>A box with an image (catches the pointer) and a button.</summary>
    public Button ButtonAt(Node parent, string name, float x, float y, float width = 200f, float height = 100f)
    {
        var node = Box(parent, name, x, y, width, height).Node;
        node.AddComponent<Image>();
        return node.AddComponent<Button>();
    }

    public void Press(Vector2 screen) => Events.Process(true, false, screen, 0f);
    public void Hold(Vector2 screen) => Events.Process(false, false, screen, 0f);
    public void Release(Vector2 screen) => Events.Process(false, true, screen, 0f);
    public void Tap(Vector2 screen) => Events.Process(true, true, screen, 0f);
}
