using Bulwark.Engine.Timing;
using Bulwark.Game.Tests.Harness;
using static Bulwark.Game.Tests.Tutorial.TutorialFixture;

namespace Bulwark.Game.Tests.Tutorial;

/// <summary>The panel's typed text and its heartbeat line, driven on the real scene's panel.</summary>
[Collection("Scene")]
public sealed class TypingTextTests : IDisposable
{
    // The tutorial waits for wave 2, which never comes on the quiet field: its panel is up and silent.
    private readonly GameSceneRun _run = new(With(QuietField, Step("Later", "WaveReached", 2, "WaveReached", 3)));

    public TypingTextTests() => _run.Frames(1);

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(1f, 3)]
    [InlineData(3f, 1)]
    public void Five_characters_take_five_waits_of_game_time_with_one_more_shown_after_each(float gameSpeed, int framesPerCharacter)
    {
        var line = _run.Heartbeat();
        Assert.Equal(128, line.Positions.Length);
        Assert.All(line.Positions.ToArray(), p => Assert.Equal(0f, p.Y));

        Time.TimeScale = gameSpeed;
        _run.Typing().StartTyping("abcde");
        Assert.Equal("a", _run.Typed());
        // The label holds the whole text from the start and uncovers it: no string is made per character.
        string whole = _run.Text().Text;
        Assert.Equal("abcde", whole);
        for (int k = 1; k < 5; k++)
        {
            _run.Frames(framesPerCharacter);
            Assert.Equal("abcde"[..(k + 1)], _run.Typed());
            Assert.Same(whole, _run.Text().Text);
            Assert.True(line.isTyping);
        }
        // 0.25 s of game time: the last character's wait ends, and the line is flat in that same frame.
        _run.Frames(framesPerCharacter - 1);
        Assert.True(line.isTyping);
        _run.Frames(1);
        Assert.False(line.isTyping);
        Assert.All(line.Positions.ToArray(), p => Assert.Equal(0f, p.Y));
    }

    [Fact]
    public void The_line_has_128_points_from_0_to_9_45_and_pulses_within_its_amplitude_only_while_typing()
    {
        var line = _run.Heartbeat();
        var points = line.Positions.ToArray();
        Assert.Equal(128, points.Length);
        Assert.Equal(0f, points[0].X);
        Assert.Equal(9.45f, points[^1].X, 4);
        for (int i = 0; i < 64; i++)
        {
            Assert.Equal(0.15f * i, points[2 * i].X, 4);
            Assert.Equal(points[2 * i].X, points[2 * i + 1].X);
        }
        _run.Frames(30);
        Assert.All(line.Positions.ToArray(), p => Assert.Equal(0f, p.Y));

        _run.Typing().StartTyping("A longer line, typed for a while.");
        float tallest = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            _run.Frames(1);
            var live = line.Positions;
            for (int i = 0; i < 64; i++)
            {
                // Each bar is centred on y = 0, its height between 0 and the amplitude of 1.2.
                Assert.Equal(-live[2 * i].Y, live[2 * i + 1].Y, 5);
                Assert.InRange(live[2 * i + 1].Y, 0f, 0.6f);
                tallest = MathF.Max(tallest, live[2 * i + 1].Y);
            }
        }
        Assert.True(tallest > 0.3f, $"the line barely moved: tallest half-bar {tallest}");
    }

    [Fact]
    public void A_new_text_replaces_one_still_being_typed_and_the_label_ends_on_it()
    {
        var line = _run.Heartbeat();
        _run.Typing().StartTyping("The first instruction, long enough to be cut short.");
        _run.Frames(6);
        _run.Typing().StartTyping("ab");
        Assert.Equal("a", _run.Typed());
        _run.Frames(3);
        Assert.Equal("ab", _run.Typed());
        Assert.True(line.isTyping);
        _run.Frames(3);
        Assert.False(line.isTyping);

        // The first routine would have gone on writing its text, and flattened the line under a later one.
        _run.Frames(180);
        Assert.Equal("ab", _run.Typed());
    }
}
