/*
 * Gives tutorial.json its raw shape for the source-generated reader. Members are nullable so that
 * TutorialContent.Load can tell an absent value from an authored one and report its path.
 */
using System.Text.Json.Serialization;

namespace Bulwark.Game.Content.Tutorial;

internal sealed class TutorialFile
{
    /// <summary>
    /// When absent, Load uses 0.05.
    /// </summary>
    public float? TypingSpeed { get; set; }
    public List<TutorialStepEntry?>? Steps { get; set; }
}

internal sealed class TutorialStepEntry
{
    public string? InstructionText { get; set; }
    public string? StartCondition { get; set; }
    /// <summary>
    /// May be absent only for conditions that do not read a threshold; Load then stores 0.
    /// </summary>
    public float? StartThreshold { get; set; }
    public string? CompleteCondition { get; set; }
    public float? CompleteThreshold { get; set; }
    public string? AssociatedObject { get; set; }
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(TutorialFile))]
internal sealed partial class TutorialContentJson : JsonSerializerContext;
