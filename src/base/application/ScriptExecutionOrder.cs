namespace Base;

/// <summary>Notes the order that a component class is meant to run in. It is for tools: the frame loop does not read it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ScriptExecutionOrder(int order) : Attribute
{
    public readonly int order = order;
}
