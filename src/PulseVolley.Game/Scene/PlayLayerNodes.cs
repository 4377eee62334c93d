using System.Numerics;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Scene;

/// <summary>Short hands for the play screen's interface nodes: laid-out rectangles, images, labels and buttons.</summary>
internal static class PlayLayerNodes
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>A node laid out at <paramref name="anchor"/> of its parent, its pivot <paramref name="pos"/> away, <paramref name="size"/> big.</summary>
    public static Node Rect(Node parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, bool active = true)
    {
        var node = parent.World.CreateNode(name, parent, active);
        var rt = node.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = pos;
        return node;
    }

    /// <summary>A node covering its parent.</summary>
    public static Node Fill(Node parent, string name, bool active = true)
    {
        var node = parent.World.CreateNode(name, parent, active);
        node.AddComponent<RectTransform>().Stretch();
        return node;
    }

    /// <summary>An image on <paramref name="node"/> that lets presses through; bordered sprites are sliced.</summary>
    public static Image Img(Node node, Sprite? sprite, Vector4? color = null)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Vector4.One;
        image.Type = sprite is { Border.X: > 0f } ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An image node of its own, centred at <paramref name="pos"/> from <paramref name="anchor"/>.</summary>
    public static Image ImgNode(Node parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Sprite? sprite, Vector4? color = null) =>
        Img(Rect(parent, name, anchor, pos, size), sprite, color);

    /// <summary>A text label filling a node of its own.</summary>
    public static Label Text(Node parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, string text, float fontSize,
        Vector4? color = null, bool bold = true)
    {
        var label = Rect(parent, name, anchor, pos, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = bold;
        label.Color = color ?? Vector4.One;
        return label;
    }

    /// <summary>A button named after what it does, with its picture and caption; <paramref name="click"/> runs on each click.</summary>
    public static Button Btn(Node parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Sprite sprite, string caption,
        float fontSize, Action click, Vector4? color = null)
    {
        var node = Rect(parent, name, anchor, pos, size);
        var image = Img(node, sprite, color);
        image.RaycastTarget = true;
        var button = node.AddComponent<Button>();
        button.OnClick += click;
        if (caption.Length > 0)
        {
            var label = Text(node, "Caption", Centre, Vector2.Zero, size, caption, fontSize);
            label.WordWrap = false;
        }
        return button;
    }
}
