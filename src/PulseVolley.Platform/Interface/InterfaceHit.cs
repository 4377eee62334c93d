using PulseVolley.Platform.Scene;

namespace PulseVolley.Platform.Interface;

/// <summary>What the pointer meets at a screen point.</summary>
/// <param name="Target">The top-most node that catches the pointer there, or null when nothing does.</param>
/// <param name="Button">The button that would take a click there: the target's nearest button, when it and its fade groups are interactable.</param>
/// <param name="Scroll">The scroll list a drag from there would move: the target's nearest one.</param>
public readonly record struct InterfaceHit(Node? Target, Button? Button, ScrollRect? Scroll);
