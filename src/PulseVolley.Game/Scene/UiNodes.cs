using System.Numerics;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Scene;

/// <summary>Short hands for the interface nodes every layer builds: laid-out rectangles, images, labels and buttons.</summary>
internal static class UiNodes
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>A node laid out at <paramref name="anchor"/> of its parent, its pivot <paramref name="pos"/> away, <paramref name="size"/> big.</summary>
    public static Node Rect(Node parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Vector2? pivot = null, bool active = true)
    {
        var node = parent.World.CreateNode(name, parent, active);
        var rt = node.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = pivot ?? anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = pos;
        return node;
    }

    /// <summary>A node covering its parent, less the given margins (left, bottom, right, top).</summary>
    public static Node Fill(Node parent, string name, Vector4 margins = default, bool active = true)
    {
        var node = parent.World.CreateNode(name, parent, active);
        var rt = node.AddComponent<RectTransform>();
        rt.Stretch();
        rt.OffsetMin = new Vector2(margins.X, margins.Y);
        rt.OffsetMax = new Vector2(-margins.Z, -margins.W);
        return node;
    }

    /// <summary>An image on <paramref name="node"/>; sprites with a border are sliced so one sprite serves any size.</summary>
    public static Image Img(Node node, Sprite? sprite, Vector4? color = null, bool catches = false)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Vector4.One;
        image.Type = sprite is { Border.X: > 0f } ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = catches;
        return image;
    }

    /// <summary>An image node of its own.</summary>
    public static Image Picture(Node parent, string name, Sprite? sprite, Vector2 anchor, Vector2 pos, Vector2 size, Vector4? color = null) =>
        Img(Rect(parent, name, anchor, pos, size), sprite, color);

    /// <summary>A text label filling <paramref name="node"/>.</summary>
    public static Label Text(Node node, string text, float size, Vector4? color = null, TextAlignment align = TextAlignment.MiddleCenter, bool bold = false)
    {
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? Vector4.One;
        label.Alignment = align;
        label.Bold = bold;
        label.WordWrap = false;
        return label;
    }

    /// <summary>A label node of its own.</summary>
    public static Label Caption(Node parent, string name, string text, float size, Vector2 anchor, Vector2 pos, Vector2 box,
        Vector4? color = null, TextAlignment align = TextAlignment.MiddleCenter, bool bold = false) =>
        Text(Rect(parent, name, anchor, pos, box), text, size, color, align, bold);

    /// <summary>Makes <paramref name="node"/> a button that runs <paramref name="onClick"/>; its image, if any, takes the press tint.</summary>
    public static Button Clickable(Node node, Action onClick)
    {
        var button = node.AddComponent<Button>();
        button.OnClick += onClick;
        if (node.GetComponent<Image>() is { } image)
            image.RaycastTarget = true;
        return button;
    }

    /// <summary>A pill button with a caption, named after what it does.</summary>
    public static Button PillButton(Node parent, string name, string caption, Sprite pill, Vector4 color, Vector2 anchor, Vector2 pos, Vector2 size, Action onClick, float fontSize = 46f)
    {
        var node = Rect(parent, name, anchor, pos, size);
        Img(node, pill, color);
        Text(Rect(node, "Caption", Centre, Vector2.Zero, size), caption, fontSize, Vector4.One, bold: true);
        return Clickable(node, onClick);
    }
}
