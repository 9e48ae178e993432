namespace MEVRA;

public enum ArrowColor
{
    Default,
    Red,
    Green,
    LightGreen,
    Yellow,
    Blue,
    White,
}

/// <summary>One guide arrow, in scene space. At each end the curve runs in the direction from the tangent point to the end.</summary>
public sealed class ArrowInfo
{
    /// <summary>An offset slides an end, with its tangent point, towards that point.</summary>
    public ArrowInfo(
        Vector3 start, Vector3 end, Vector3 startTangent, Vector3 endTangent,
        float startOffset, float endOffset, bool startTip, bool endTip, ArrowColor color)
    {
        Vector3 startShift = (startTangent - start).Normalized() * startOffset;
        Vector3 endShift = (endTangent - end).Normalized() * endOffset;
        (this.start, this.startTangent, this.startTip) = (start + startShift, startTangent + startShift, startTip);
        (this.end, this.endTangent, this.endTip) = (end + endShift, endTangent + endShift, endTip);
        this.color = color switch
        {
            ArrowColor.Red => InstructionsTheme.Arrows.Red,
            ArrowColor.Green => InstructionsTheme.Arrows.Green,
            ArrowColor.LightGreen => InstructionsTheme.Arrows.LightGreen,
            ArrowColor.Yellow => InstructionsTheme.Arrows.Yellow,
            ArrowColor.Blue => InstructionsTheme.Arrows.Blue,
            ArrowColor.White => InstructionsTheme.Arrows.White,
            _ => InstructionsTheme.Arrows.Standard,
        };
    }

    /// <summary>The head end, where the part belongs.</summary>
    public Vector3 start { get; }

    public Vector3 end { get; }

    public Vector3 startTangent { get; }

    public Vector3 endTangent { get; }

    public bool startTip { get; }

    public bool endTip { get; }

    public Colour color { get; }
}
