using System.Numerics;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Interface;

/// <summary>
/// Something an interface node draws inside its rectangle (an image, a texture, a label), with a
/// colour and whether it catches the pointer. Fade groups above it multiply its alpha.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Colour (rgba 0..1) multiplied into what is drawn; alpha is <see cref="Vector4.W"/>.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>The colour's alpha (0..1).</summary>
    public float Alpha
    {
        get => Color.W;
        set => Color = Color with { W = value };
    }

    /// <summary>
    /// Whether the pointer stops here: a press inside goes to the button or scroll list this belongs
    /// to, or to nothing, but never to what lies beneath. Even fully transparent graphics catch it.
    /// </summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The rectangle drawn into, in the node's own space.</summary>
    public Rect Rect => RectTransform.RectOf(Node);
}
