namespace TOVO.Core.Attributes;

/// <summary>Tells authoring tools to label an array's elements with the members of an enumeration.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NamedArrayAttribute(Type targetEnum) : Attribute
{
    public Type TargetEnum { get; } = targetEnum;
}
