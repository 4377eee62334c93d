using System.Numerics;
using PulseVolley.Platform.Interface;
using PulseVolley.Platform.Scene;

namespace PulseVolley.Game.Scene;

/// <summary>
/// The song list's own layout: stacks the shown cards from the top with even gaps and sizes the
/// list to them, so a filter that hides cards closes the gaps and the scroll list knows its length.
/// </summary>
public sealed class MenuLayerListLayout : Component
{
    public float Spacing = 24f;
    public float PaddingTop = 16f;
    public float PaddingBottom = 40f;

    private int _shownMask = -1;
    private int _count = -1;

    protected override void Update()
    {
        // Filters only toggle cards; lay out again only when what is shown changed.
        var mask = 0;
        for (var i = 0; i < Node.ChildCount && i < 31; i++)
            if (Node.GetChild(i).ActiveSelf)
                mask |= 1 << i;
        if (mask == _shownMask && Node.ChildCount == _count)
            return;
        _shownMask = mask;
        _count = Node.ChildCount;
        Arrange();
    }

    /// <summary>Places the shown cards and sizes the list now.</summary>
    public void Arrange()
    {
        var y = -PaddingTop;
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rt)
                continue;
            rt.AnchoredPosition = new Vector2(0f, y);
            y -= rt.SizeDelta.Y + Spacing;
        }
        var content = GetComponent<RectTransform>();
        if (content is not null)
            content.SizeDelta = content.SizeDelta with { Y = -y - Spacing + PaddingBottom };
    }
}
