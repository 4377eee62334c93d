using System.Numerics;

namespace PulseVolley.Game.Gameplay;

/// <summary>One note of the loaded chart: where it sits on the track and what kind it is.</summary>
public sealed class InfoDataNode
{
    public Vector3 posNode;
    public bool isQuad;
    public bool isColor;

    public InfoDataNode(Vector3 posNode, bool isQuad, bool isColor)
    {
        this.posNode = posNode;
        this.isQuad = isQuad;
        this.isColor = isColor;
    }
}
