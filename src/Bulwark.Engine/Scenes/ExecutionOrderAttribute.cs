namespace Bulwark.Engine.Scenes;

/// <summary>Rank of a component type in the start and per-frame passes: lower ranks run first, ties by creation.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int rank) : Attribute
{
    public int Rank { get; } = rank;
}
