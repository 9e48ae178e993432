namespace Farwind.App;

/// <summary>What one step of a mission shows.</summary>
public enum StepType
{
    VIDEO = 0,
    IMAGE_NO_TEXT = 1,
    TAKE_PHOTO = 2,
    IMAGE_WITH_TEXT = 3,
    BADGE = 4,
    PHOTO_PREVIEW = 5,
}
