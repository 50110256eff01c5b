/*
 * Checks how tutorial.json is read into a typing speed and an ordered list of steps, each with a
 * start and a complete condition. Besides the source, loading takes TutorialObjects.Marks, which
 * settles what a step may point at. The rejection cases replace one fragment of the valid text and
 * expect the file, path and problem in the ContentException; the last test loads the shipped file.
 */
using Assets.Scripts.Systems;
using Bulwark.Game.Content;
using Bulwark.Game.Content.Tutorial;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Game.Tests.Content;

public class TutorialContentTests
{
    /// <summary>
    /// The second step has no thresholds and no object: MoneyChanged and MoneyDecreased do without
    /// a threshold, while WaveReached is refused when it lacks one.
    /// </summary>
    private const string Valid = """
        { "typingSpeed": 0.04, "steps": [
          { "instructionText": "Hold the field.", "startCondition": "WaveReached", "startThreshold": 1,
            "completeCondition": "SpdBonusAbove", "completeThreshold": 25, "associatedObject": "Field" },
          { "instructionText": "Buy one.", "startCondition": "MoneyChanged", "completeCondition": "MoneyDecreased" } ] }
        """;

    private static TutorialContent Load(string json) =>
        TutorialContent.Load(ContentSource.FromTexts(new Dictionary<string, string> { ["tutorial.json"] = json }), TutorialObjects.Marks);

    [Fact]
    public void Reads_the_steps_in_order_with_conditions_by_name_and_thresholds_only_where_they_count()
    {
        var content = Load(Valid);

        Assert.Equal(0.04f, content.TypingSpeed);
        // Thresholds that were left out come back as 0 and a missing object as null.
        Assert.Equal(
            [
                new TutorialStepContent("Hold the field.", TutorialConditionType.WaveReached, 1, TutorialConditionType.SpdBonusAbove, 25, "Field"),
                new TutorialStepContent("Buy one.", TutorialConditionType.MoneyChanged, 0, TutorialConditionType.MoneyDecreased, 0, null),
            ],
            content.Steps);
    }

    /// <summary>
    /// A number in quotes such as "4" is refused, so a condition can be given by name only. The
    /// misspelt completeThresold is reported at its own path, not as a missing completeThreshold.
    /// The inserted null pushes the real steps back by one and is itself $.steps[0].
    /// </summary>
    [Theory]
    [InlineData("\"WaveReached\"", "\"WaveReachd\"", "$.steps[0].startCondition", "'WaveReachd' is not a condition")]
    [InlineData("\"WaveReached\"", "\"4\"", "$.steps[0].startCondition", "'4' is not a condition")]
    [InlineData("\"startThreshold\": 1,", "", "$.steps[0].startThreshold", "is required for WaveReached")]
    [InlineData("\"completeThreshold\": 25,", "\"completeThresold\": 25,", "$.steps[0].completeThresold", "")]
    [InlineData("\"Field\"", "\"Base tab\"", "$.steps[0].associatedObject", "'Base tab' is nothing the tutorial can point at")]
    [InlineData("\"Hold the field.\"", "\" \"", "$.steps[0].instructionText", "non-empty")]
    [InlineData("\"typingSpeed\": 0.04", "\"typingSpeed\": 0", "$.typingSpeed", "above 0")]
    [InlineData("\"completeCondition\": \"MoneyDecreased\"", "\"completeCondition\": null", "$.steps[1].completeCondition", "non-empty")]
    [InlineData("\"steps\": [", "\"steps\": [ null, ", "$.steps[0]", "is required")]
    public void Rejects_what_the_tutorial_cannot_use_naming_file_path_and_problem(string original, string replacement, string path, string problem)
    {
        var error = Assert.Throws<ContentException>(() => Load(Valid.Replace(original, replacement)));

        Assert.Equal("tutorial.json", error.File);
        Assert.Equal(path, error.JsonPath);
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void The_shipped_tutorial_is_valid_and_teaches_in_five_to_eight_steps()
    {
        var content = TutorialContent.Load(ContentSource.FromFolder(ContentSource.LocateDefaultFolder()), TutorialObjects.Marks);

        Assert.InRange(content.Steps.Count, 5, 8);
    }
}
