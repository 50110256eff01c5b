using Bulwark.Engine.Scenes;

namespace Assets.Scripts.Systems;

/// <summary>One authored step of the tutorial: shown once its start holds, done once its completion holds.</summary>
public sealed class TutorialStep
{
    public string instructionText = "";

    public TutorialConditionType startCondition;

    public float startThreshold;

    public TutorialConditionType completeCondition;

    public float completeThreshold;

    /// <summary>Shown while the step is (a pointer, a highlight); none when null.</summary>
    public GameObject? associatedObject;
}
