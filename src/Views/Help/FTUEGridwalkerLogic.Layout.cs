/*
 * Builds the board, its actors and the pet's eight stops for the demonstration. AddFogs turns the
 * characters of Board into rigs and records the haunted cells; Stop then pairs a marker object
 * with the verdicts that the pet's number settles there. Counts and settled cells are written by
 * hand, not worked out from Board, so a change to the board must be carried over to the stops.
 */
namespace DezeZudirov.UIScripts.Base;

public sealed partial class FTUEGridwalkerLogic
{
    private const float Cell = 96f;
    private const float ActorScale = Cell / 100f;
    private const char Open = '.';
    private const char Haunted = 'S';

    /// <summary>The lines "FTUE/ftue_pickle_logic_3" to "_7" reason about this board and the first five stops.</summary>
    private static readonly string[] Board =
    [
        "~~S~~",
        "....S",
        "....S",
    ];

    private static readonly Vector2Int StartCell = new(1, 2);

    private readonly List<Rig> _skeletonFogs = [];
    private readonly OrderedDictionary<Vector2Int, (Rig Fog, SceneObject Spirit, SceneObject Aim)> _hauntedFogs = [];
    private readonly CGridwalkerStep[] _steps;
    private readonly SceneObject _field;
    private readonly SceneObject _pickle = new("Pickle");
    private readonly Label _pickleText = Kit.Text("", TextSize).Inked().Named("Count");
    private readonly CanvasGroup _pickleBorder = new();
    private readonly Label _descText = Kit.Text("", TextSize).Named("Line").Sized(920f, 2f * LineHeight).At(0f, -168f);
    private readonly Bone _belly;

    public FTUEGridwalkerLogic() : base("Help/pet_title")
    {
        _field = AddField(Board[0].Length, Board.Length, Cell, 60f);
        var pet = new Rig("Pet").Scaled(ActorScale * 1.45f);
        _belly = pet.FindBone("Pet")!;
        // Frames the pet's cell and its eight neighbours, the cells that his number counts: round
        // (3, 1) they include (2, 0), (4, 1) and (4, 2), hence 3.
        _pickleBorder.With(new Image("Level/CountFrame").Sized(3f * Cell, 3f * Cell));
        // Must come before the steps are made: Verdict looks cells up in the table filled here,
        // and with an empty table it would give every cell a check mark.
        AddFogs();
        _steps =
        [
            Stop(0, 1, count: 0, new(0, 0), new(1, 0)),
            Stop(1, 1, count: 1, new Vector2Int(2, 0)),
            Stop(2, 1, count: 1, new Vector2Int(3, 0)),
            Stop(3, 2, count: 2, new(4, 1), new(4, 2)),
            Stop(3, 1, count: 3, new Vector2Int(4, 0)),
            Stop(2, 1, count: 1),
            Stop(1, 1, count: 1),
            Stop(0, 1, count: 0),
        ];

        // The frame round the pet reaches past the board when he stands at its edge.
        _field.Add(new Mask().Stretched(-8f, -8f, -8f, -8f).With(_pickle.With(_pickleBorder, pet, _pickleText)));
        _descText.MinFontSize = TextSize;
        Object.Add(_descText);
    }

    /// <summary>
    /// The board's middle is the origin, and rows count downwards while y grows upwards: cell (0,
    /// 0) lies at (-192, 96), the start cell (1, 2) at (-96, -96).
    /// </summary>
    private static Vector2 CenterOf(Vector2Int cell) =>
        new Vector2(cell.X - (Board[0].Length - 1) / 2f, (Board.Length - 1) / 2f - cell.Y) * Cell;

    private static SceneObject On(Vector2Int cell, SceneObject target) => target.At(CenterOf(cell).X, CenterOf(cell).Y);

    private SceneObject Verdict(Vector2Int cell) =>
        On(cell, _hauntedFogs.TryGetValue(cell, out var haunted) ? haunted.Aim : Kit.Icon("Icons/Check", Cell * 0.6f).Named("Safe"));

    private void AddFogs()
    {
        for (var y = 0; y < Board.Length; y++)
        {
            for (var x = 0; x < Board[y].Length; x++)
            {
                if (Board[y][x] == Open)
                    continue;

                var fog = new Rig("Fog").Named("Fog").Scaled(ActorScale);
                _skeletonFogs.Add(fog);
                _field.Add(On(new(x, y), fog));
                if (Board[y][x] != Haunted)
                    continue;

                var spirit = _field.Add(On(new(x, y), new Rig("Mormo") { Alpha = 0.5f }.Named("Spirit")));
                // The aim gets no position or parent yet. Verdict places it under the hint of the
                // stop that settles this cell, so a haunted cell that no stop settles would show
                // no aim.
                _hauntedFogs[new(x, y)] = (fog, spirit, new Rig("Aim").Named("Danger").Scaled(ActorScale));
            }
        }
    }

    private CGridwalkerStep Stop(int x, int y, int count, params Vector2Int[] settled)
    {
        // The last three stops settle nothing and get no hint.
        var hint = settled.Length == 0 ? null : _field.Add(new CanvasGroup().With([.. settled.Select(Verdict)]));
        return new CGridwalkerStep(count, hint, _field.Add(On(new(x, y), new SceneObject("Stop"))));
    }
}
