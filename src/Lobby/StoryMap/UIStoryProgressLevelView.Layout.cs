namespace DezeZudirov.UIScripts;

public abstract partial class UIStoryProgressLevelView
{
    protected const float SignWidth = 420f;

    private const float SignHeight = 204f;
    private const float ChestSize = 120f;
    private const float Reach = 480f;

    private readonly UIStarsView _starsView = new(size: 62f);
    private readonly ShakeTransformsLocal _shake;

    /// <param name="size">Of the stone, which is what takes the tap.</param>
    protected UIStoryProgressLevelView(float size)
    {
        Shade = new LockShade(Object);
        Face = new SceneObject(nameof(Face)).Sized(size, size);
        Sign = Shade.Over(Kit.Background(Surface.Plate)).TakingPointer().Named(nameof(Sign))
            .Sized(SignWidth, SignHeight).With(_name.At(0f, 58f));
        Body = new MapPatch(Reach, _ => Furnish()).With(Sign, Face, _starsView.At(0f, -size * 0.42f));
        Object.Sized(size, size).With(Body).Attach(new Button(UIClick) { Face = Face });
        _shake = Object.Attach(new ShakeTransformsLocal());
    }

    /// <summary>All that is drawn of the button.</summary>
    public MapPatch Body { get; }

    protected Label _name { get; } = Kit.Text().AtMost(SignWidth - 2 * Theme.Gap);

    protected LockShade Shade { get; }

    protected SceneObject Face { get; }

    /// <summary>Bears the name and the chests.</summary>
    protected SceneObject Sign { get; }

    /// <summary>Runs when the button first comes into sight: the chests with their tips are most of a map's weight.</summary>
    protected virtual void Furnish()
    {
        UIRewardChestView[] chests = LevelModel.StoryPart == null
            ? [new UIRewardStarsView(), new UIRewardOneTimeView()]
            : [new UIRewardStarsView(), new UIRewardOneTimeView(), new UIRewardStoryPart()];
        for (var i = 0; i < chests.Length; i++)
        {
            var chest = Sign.Add(chests[i].Sized(ChestSize, ChestSize).At((i - (chests.Length - 1) / 2f) * (ChestSize + 4f), -22f));
            chest.Setup(LevelModel);
            chest.Face.GetAllInChildren<Image>().ForEach(picture => Shade.Over(picture));
        }
    }
}
