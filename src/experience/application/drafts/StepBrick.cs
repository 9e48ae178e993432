namespace MEVRA;

/// <summary>A brick of a loaded path.</summary>
public class StepBrick : SceneBrick;
