namespace DezeZudirov.FTUEScene;

/// <summary>Plays a dialogue's lines in a label at a fixed pace, and then hides itself.</summary>
public sealed class FTUEBubbleSequence : Component
{
    private readonly Label _textLabel;

    public FTUEBubbleSequence(Label textLabel) => _textLabel = Object.Hidden().Add(textLabel);

    /// <param name="duration">Seconds for each line.</param>
    public void ShowDialog(DialogSteps steps, Action? complete, float duration = 2f)
    {
        Object.SetActive(true);
        StopAllRoutines();
        StartRoutine(Play(steps, complete, duration));
    }

    private IEnumerator Play(DialogSteps steps, Action? complete, float duration)
    {
        while (steps.HasLinesLeft)
        {
            _textLabel.Term = steps.CurrentKey;
            yield return Wait.Seconds(duration);
        }

        complete?.Invoke();
        Object.SetActive(false);
    }
}
