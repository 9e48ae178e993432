namespace Corvel;

/// <summary>Something that the user did in an experience, with up to three free values.</summary>
public sealed class GameEventModel(
    DateTime eventDate, string experience, string actionName, string? prop1 = null, string? prop2 = null, string? prop3 = null)
{
    public DateTime EventDate = eventDate;
    public string Experience = experience;
    public string ActionName = actionName;
    public AdditionalPropModel Data = new(prop1, prop2, prop3);
}

public sealed record AdditionalPropModel(string? additionalProp1, string? additionalProp2, string? additionalProp3);
