namespace DezeZudirov.FTUEScene;

/// <summary>The lines of a dialogue, which are used up as they are read.</summary>
public sealed class DialogSteps(params CDialogPair[] keys)
{
    public IReadOnlyList<CDialogPair> Keys => keys;

    /// <summary>The index of the next line.</summary>
    public int CurrentStep { get; private set; }

    public int StepsCount => keys.Length;

    public bool HasLinesLeft => CurrentStep < StepsCount;

    /// <summary>The next line's term. Reading it moves on to the line after.</summary>
    public string CurrentKey => keys[CurrentStep++].Key;
}
