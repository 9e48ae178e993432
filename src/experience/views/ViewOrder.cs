namespace MEVRA;

/// <summary>The priorities of the brick views. The step view comes first, because its blend covers the whole screen.</summary>
public static class ViewOrder
{
    public const int StepView = 0;
    public const int PartsPanel = 10;
    public const int PartsList = 20;
    public const int Tip = 30;
}
