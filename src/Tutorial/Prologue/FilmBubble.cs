namespace DezeZudirov.FTUEScene;

/// <summary>A call in the film. It pops up from its tail and, unless it lingers, is carried off on the wind.</summary>
internal sealed class FilmBubble : Component
{
    private const float PopSeconds = 0.3f;
    private const float LeaveTime = 1.3f;
    private const float GoneTime = 2.6f;

    private readonly AudioClip _voice;

    public FilmBubble(string term, AudioClip voice, bool lingers = false)
    {
        _voice = voice;
        var body = Kit.Row(Kit.Term(term, Theme.Title).Inked().AtMost(480f)).On(Surface.Bubble).Sized(0f, 140f).At(0f, 80f);
        var clip = new Clip("Call", GoneTime).Scale("", (0f, 0f), (PopSeconds, 1f, Ease.OutBack));
        if (!lingers)
            clip.OffsetY("", (LeaveTime, 0f), (GoneTime, 420f, Ease.OutQuad)).Alpha("", (LeaveTime, 1f), (GoneTime, 0f));

        Object.With(body, new Image("Level/BubbleTail").Scaled(1.4f)).Hidden().Play(clip);
    }

    public void Say()
    {
        Object.SetActive(true);
        SoundManager.PlaySound(_voice);
    }
}
