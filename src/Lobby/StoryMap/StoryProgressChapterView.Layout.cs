/*
 * Lays out a chapter from the top down, with _trailEnd as the point reached so far. LayGround puts
 * down the ground, the first bit of trail and the banner; each call of Place then moves _trailEnd
 * to the next stop, sets the button there and makes the block taller. Scenery goes into MapPatch
 * objects, which build their content only when first seen. Levels must therefore be added in
 * playing order, after LayGround.
 */
namespace DezeZudirov.UIScripts;

// The trail leaves the banner in the middle, swings from side to side through the levels, and is back in the middle for a boss.
public sealed partial class StoryProgressChapterView
{
    private const float BannerDepth = 150f;
    private const float Swing = 280f;
    private const float Step = 320f;
    private const float BossStep = 420f;
    private const float RoomBelowLevel = 260f;
    private const float RoomBelowBoss = 520f;
    private const float PatternSize = 360f;

    private static readonly Color Meadow = Color.Hex(0x4f9a62);
    private static readonly Color[] Forest =
        [.. new uint[] { 0x1f5a60, 0x24554c, 0x39486e, 0x1d5672, 0x272a58, 0x2f6450, 0x33406c, 0x5a4576 }.Select(Color.Hex)];
    private static readonly string[] Undergrowth = ["Mushrooms", "Flowers", "Stones", "LanternPost", "Bush"];

    private readonly Label _name = Kit.Text();
    private readonly Label _number = Kit.Text(size: Theme.Small).Tinted(Theme.Gold);
    private readonly SceneObject _land = new SceneObject("Land").Stretched();
    private readonly SceneObject _trail = new SceneObject("Trail").Stretched();
    private readonly SceneObject _woods = new SceneObject("Woods").Stretched();
    private readonly ShakeTransformsLocal _shake;
    private readonly LockShade _shade;
    private Vector2 _trailEnd = new(0f, -BannerDepth);

    public StoryProgressChapterView()
    {
        _shade = new LockShade(Object);
        _shake = Object.Attach(new ShakeTransformsLocal());
        // The layers are added from back to front, and the level buttons come after them, so they
        // are drawn over the woods. Place sets the height.
        Object.Sized(Screen.Width, 0f).With(_land, _trail, _woods);
    }

    private EStory Story => Chapter.Story.eStory;

    private void LayGround()
    {
        // Wider than the screen, so that a shake shows no edge.
        var ground = Story == EStory.HowToStory ? Meadow : Forest[(Chapter.Chapter - 1) % Forest.Length];
        // Stretched over the land, so it grows with the block as levels are added.
        _land.Add(_shade.Over(Image.Solid(ground)).Stretched(-Theme.Gap, 0f, -Theme.Gap, -Theme.Gap));
        // The trail begins a little above the block's top, so that it joins the chapter before.
        AddPatch(_trail, Vector2.Zero, Step, patch => patch.With(
            Scenery($"UI/{Story}/LobbyMist").At(0f, -10f),
            TrailBetween(new Vector2(0f, Theme.Gap), new Vector2(0f, -BannerDepth))));
        AddPatch(_woods, _trailEnd, Step, patch => patch.With(
            _shade.Over(Kit.Ribbon(_name, 760f)),
            Kit.Row(_number).On(Surface.Tip).Padded(new Margins(34f, 10f, 34f, 20f)).At(0f, 88f)));
    }

    private T Place<T>(T button, bool isBoss) where T : UIStoryProgressLevelView
    {
        // From the middle the trail first goes left: the first level lies at (-280, -470), the
        // second at (280, -790). A boss brings it back to 0, and the level after it would go left
        // again.
        var (from, side) = (_trailEnd, _trailEnd.X < 0f ? 1f : -1f);
        var to = _trailEnd = isBoss ? new Vector2(0f, from.Y - BossStep) : new Vector2(side * Swing, from.Y - Step);
        // With the pivot in the centre, the place is the middle of the stone.
        Object.Add(button.Anchored(Anchor.Top, to.X, to.Y)).Object.Pivot = Anchor.Center;
        // Each call replaces the height, so the last level decides it: a first level at -470 gives
        // 470 + 260 = 730.
        Object.Sized(Screen.Width, (isBoss ? RoomBelowBoss : RoomBelowLevel) - to.Y);
        // The button's drawn part is culled together with the scenery.
        _patches.Add(button.Body);

        var number = button.LevelModel.Level;
        AddPatch(_land, to, BossStep, patch => patch.With(Grass(-PatternSize), Grass(0f), Grass(PatternSize)), centred: true);
        // The patch has its origin at the new stop, so the old one is given relative to it.
        AddPatch(_trail, to, RoomBelowBoss, patch => patch.Add(TrailBetween(from - to, Vector2.Zero)));
        // Runs on for exactly the room left below a boss, down to the block's lower edge where the
        // next chapter joins.
        if (isBoss)
            AddPatch(_trail, to, RoomBelowBoss, patch => patch.Add(TrailBetween(Vector2.Zero, new Vector2(0f, -RoomBelowBoss))));

        AddPatch(
            _woods, to, RoomBelowBoss,
            patch => Plant(patch, number, isBoss ? [-1f, 1f] : [-side], isBoss ? null : side), centred: true);
        return button;
    }

    /// <param name="centred">At the place's depth, but in the middle of the map.</param>
    private void AddPatch(SceneObject layer, Vector2 place, float reach, Action<SceneObject> furnish, bool centred = false) =>
        _patches.Add(layer.Add(new MapPatch(reach, furnish).Anchored(Anchor.Top, centred ? 0f : place.X, place.Y)));

    /// <summary>Trees on the sides that the trail leaves free, and something small behind the level's stone.</summary>
    private void Plant(SceneObject patch, int level, float[] freeSides, float? stoneSide)
    {
        foreach (var side in freeSides)
        {
            // Level 5 gets Tree2, then Tree1, then Mushrooms, so the mix changes from level to
            // level without any chance in it.
            patch.With(
                Decor($"Tree{level % 2 + 1}", side * 505f, 0f, 1.3f),
                Decor($"Tree{level / 2 % 2 + 1}", side * 405f, -85f, 1.15f),
                Decor(Undergrowth[level % Undergrowth.Length], side * 490f, -135f, 1f));
        }

        if (stoneSide is { } behind)
            patch.Add(Decor(Undergrowth[(level + 2) % Undergrowth.Length], behind * 455f, -20f, 1.1f));
    }

    private Image TrailBetween(Vector2 from, Vector2 to)
    {
        var across = to.X - from.X;
        // A level on the other side is 560 across and takes the full bend; 280, to or from the
        // middle, takes the half. The exact comparison holds because the places come straight from
        // Swing.
        var piece = Scenery("Lobby/Map/" + MathF.Abs(across) switch { 0f => "Straight", Swing => "HalfBend", _ => "Bend" });
        piece.Object.AnchoredPosition = (from + to) / 2f;
        // Mirrored when the trail runs left, and stretched when the way down is longer than a
        // Step: 420 gives 1.3125.
        piece.Object.LocalScale = new Vector2(across < 0f ? -1f : 1f, (from.Y - to.Y) / Step);
        return piece.Tinted(Color.Hex(Story == EStory.HowToStory ? 0xffe0b0u : 0xb4b0e6u));
    }

    private Image Grass(float x) => new Image($"GameLevel/{Story}/Pattern").Sized(PatternSize, Step).At(x, 0f);

    private Image Decor(string name, float x, float y, float scale)
    {
        var decor = Scenery($"GameLevel/{Story}/Decor/{name}").At(x, y).Scaled(scale);
        // Puts the pivot on the sprite's own origin: a Min of (-50, 0) in a size of (100, 200)
        // gives (0.5, 0). Without a sprite the pivot stays.
        if (decor.Sprite is { } sprite)
            decor.Object.Pivot = -sprite.Rect.Min / sprite.Size;

        return decor;
    }

    private Image Scenery(string sprite) => _shade.Over(new Image(sprite));
}
