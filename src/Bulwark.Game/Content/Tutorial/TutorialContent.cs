using Assets.Scripts.Systems;

namespace Bulwark.Game.Content.Tutorial;

/// <summary>
/// The authored tutorial from <c>tutorial.json</c>: how fast instructions are typed and the steps in order. Each step's
/// associated object is named by a mark the scene offers (the hand on the field, or a control to frame), checked
/// against the marks the scene offers when the file is read, so a typo is reported before anything starts.
/// </summary>
public sealed record TutorialContent(float TypingSpeed, IReadOnlyList<TutorialStepContent> Steps)
{
    public const string File = "tutorial.json";

    public static TutorialContent Load(ContentSource source, IReadOnlyCollection<string> marks)
    {
        var file = source.Read(File, TutorialContentJson.Default.TutorialFile);
        float speed = ContentCheck.Positive(file.TypingSpeed ?? 0.05f, File, "$.typingSpeed");
        var entries = ContentCheck.Required(file.Steps, File, "$.steps");
        var steps = new List<TutorialStepContent>(entries.Count);
        for (int i = 0; i < entries.Count; i++)
        {
            string path = $"$.steps[{i}]";
            var entry = ContentCheck.Required(entries[i], File, path);
            string text = ContentCheck.NonEmpty(entry.InstructionText, File, path + ".instructionText");
            var (start, startThreshold) = Condition(entry.StartCondition, entry.StartThreshold, path + ".start");
            var (complete, completeThreshold) = Condition(entry.CompleteCondition, entry.CompleteThreshold, path + ".complete");
            string? mark = entry.AssociatedObject;
            if (mark is not null && !marks.Contains(mark))
                throw new ContentException(File, path + ".associatedObject",
                    $"'{mark}' is nothing the tutorial can point at; use one of {string.Join(", ", marks.Select(m => $"'{m}'"))}");
            steps.Add(new TutorialStepContent(text, start, startThreshold, complete, completeThreshold, mark));
        }
        return new TutorialContent(speed, steps);
    }

    /// <summary>A condition by name with its threshold, which is required exactly where the condition reads it.</summary>
    private static (TutorialConditionType, float) Condition(string? name, float? threshold, string path)
    {
        string conditionPath = path + "Condition", thresholdPath = path + "Threshold";
        name = ContentCheck.NonEmpty(name, File, conditionPath);
        if (!Enum.GetNames<TutorialConditionType>().Contains(name))
            throw new ContentException(File, conditionPath,
                $"'{name}' is not a condition; use one of {string.Join(", ", Enum.GetNames<TutorialConditionType>())}");
        var condition = Enum.Parse<TutorialConditionType>(name);
        if (!ReadsThreshold(condition)) return (condition, threshold ?? 0f);
        if (threshold is not { } t) throw new ContentException(File, thresholdPath, $"is required for {name}");
        if (!float.IsFinite(t)) throw new ContentException(File, thresholdPath, $"must be a finite number, is {t}");
        return (condition, t);
    }

    private static bool ReadsThreshold(TutorialConditionType condition) =>
        condition is not (TutorialConditionType.MoneyChanged or TutorialConditionType.MoneyIncreased or TutorialConditionType.MoneyDecreased);
}

/// <summary>One step as authored; <see cref="AssociatedObject"/> is a mark name, or null for none.</summary>
public sealed record TutorialStepContent(
    string InstructionText,
    TutorialConditionType StartCondition,
    float StartThreshold,
    TutorialConditionType CompleteCondition,
    float CompleteThreshold,
    string? AssociatedObject);
