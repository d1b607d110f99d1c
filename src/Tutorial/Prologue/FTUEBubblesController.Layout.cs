namespace DezeZudirov.FTUEScene;

public sealed partial class FTUEBubblesController
{
    /// <summary>The film plays this far above the board, with a veil of mist between them.</summary>
    private const float FilmY = 27f;

    private readonly FTUEUIFadeOut _fadeOut = new();
    private readonly SceneObject _cameraObject;
    private readonly ClipPlayer _skeleton;

    /// <summary>By the film's event that shows them.</summary>
    private readonly Dictionary<string, FilmBubble> _bubbles = new()
    {
        [PrologueFilm.Hello] = new FilmBubble("FTUE/prologue_hello", Sounds.Kestie.kestie_voice_2_2).At(-170f, 10f),
        [PrologueFilm.Mom] = new FilmBubble("FTUE/prologue_mom", Sounds.Kestie.kestie_voice_2_2).At(-250f, 10f),
        [PrologueFilm.Dad] = new FilmBubble("FTUE/prologue_dad", Sounds.Kestie.kestie_voice_2_2).At(-120f, 10f),
        [PrologueFilm.OverHere] = new FilmBubble("FTUE/prologue_over_here", Sounds.Gramps.gramps_voice_2, lingers: true).At(260f, 20f),
    };

    public FTUEBubblesController(Camera camera)
    {
        _cameraObject = camera.Object.At(0f, FilmY);
        var film = Object.At(0f, FilmY).Add(new PrologueFilm());
        _skeleton = film.Player;
        _fadeOut.Stretched().With(film.Titles, _bubbles[PrologueFilm.Hello], _bubbles[PrologueFilm.Mom], _bubbles[PrologueFilm.Dad]);
        Words = new SceneObject("Prologue").Stretched().With(_fadeOut, _bubbles[PrologueFilm.OverHere]);
    }

    /// <summary>Titles and bubbles, for the scene to put on a canvas.</summary>
    public SceneObject Words { get; }

    /// <summary>The mist that the camera sinks through. It hides where the film ends and the board's sky begins.</summary>
    public static SceneObject Veil()
    {
        var veil = new SpriteRenderer("Prologue/Veil") { SortingOrder = SceneOrder.Veil }.At(0f, FilmY / 2f);
        var drift = new Clip("Drift", 6f, loop: true);
        foreach (var (x, y) in new[] { (-3.4f, 1.3f), (3.6f, 1f), (-2.6f, -1.2f), (3.2f, -1.4f) })
        {
            var bank = new SpriteRenderer("Prologue/Mist") { SortingOrder = SceneOrder.Veil + 1 }.At(x, y).Scaled(0.75f);
            drift.OffsetX(veil.Object.Add(bank), (0f, 0f), (3f, x * 0.2f));
        }

        return veil.Object.Play(drift);
    }
}
