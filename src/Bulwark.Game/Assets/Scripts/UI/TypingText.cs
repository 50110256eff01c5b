using System.Collections;
using Bulwark.Engine.Routines;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

/// <summary>
/// Types an instruction into its label one character at a time, in scaled game time (so the game speed hurries it),
/// while its heartbeat line pulses; the line goes flat after the last character's wait.
/// </summary>
public sealed class TypingText : Component
{
    public Label textUI = null!;

    public string fullText = "";

    /// <summary>Seconds of game time per character.</summary>
    public float typingSpeed = 0.05f;

    public HeartbeatLine waveAnimator = null!;

    private readonly WaitForSeconds _characterWait = new(0f);
    private Routine? _typing;

    /// <summary>Whether a text is still being typed.</summary>
    public bool IsTyping => _typing is { IsDone: false };

    /// <summary>
    /// Types <paramref name="newText"/> from an empty label. A text still being typed is dropped, so the label always
    /// ends on the latest one and the earlier routine cannot flatten the line under it.
    /// </summary>
    public void StartTyping(string newText)
    {
        fullText = newText;
        StopRoutine(_typing);
        _typing = StartRoutine(TypeText());
    }

    // Deactivation ends the routine before its last step, so the line is flattened here instead.
    protected override void OnDisable() => waveAnimator.SetTypingActive(false);

    private IEnumerator TypeText()
    {
        string text = fullText;
        waveAnimator.SetTypingActive(true);
        // The whole text goes into the label at once and is uncovered character by character.
        textUI.Text = text;
        textUI.VisibleCharacters = 0;
        for (int i = 0; i < text.Length; i++)
        {
            textUI.VisibleCharacters = i + 1;
            _characterWait.Seconds = typingSpeed;
            yield return _characterWait;
        }
        waveAnimator.SetTypingActive(false);
    }
}
