using System.Numerics;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Interface;

/// <summary>
/// One thing for the renderer to draw on a canvas, in order.
/// </summary>
/// <param name="Drawable">
/// An <see cref="Image"/>, <see cref="RawImage"/>, <see cref="Label"/> (drawn in their
/// <see cref="Graphic.Rect"/>) or a <see cref="Rendering.ParticleSystem"/> (its particles' positions).
/// </param>
/// <param name="ToScreen">
/// The drawable's coordinates → screen pixels (y down): the node's space for graphics and
/// local-space particles, the world for world-space particles. Includes pressed-button scaling.
/// </param>
/// <param name="Color">The final colour (rgba 0..1): the graphic's colour, button tint and fade-group alpha multiplied.</param>
/// <param name="Clipped">Whether a mask clips it to <paramref name="Scissor"/>.</param>
/// <param name="Scissor">The clip rectangle in screen pixels (top-left corner, y down), when <paramref name="Clipped"/>.</param>
public readonly record struct InterfaceDrawItem(Component Drawable, Matrix3x2 ToScreen, Vector4 Color, bool Clipped, Rect Scissor);
