using System.Numerics;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Rendering;
using PulseVolley.Platform.Scene;
using static PulseVolley.Game.Scene.UiNodes;

namespace PulseVolley.Game.Scene;

/// <summary>The play screen's own composites on top of the shared interface short hands.</summary>
internal static class PlayLayerNodes
{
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
