namespace DezeZudirov.UIScripts.Base;

/// <summary>A story's picture in a small frame, showing the parts that have been found.</summary>
public sealed class UIPuzzleView : Component
{
    public const int Side = 3;
    public const int PartCount = Side * Side;

    private const float Aspect = 4f / 3f;
    private const float Rim = 18f;

    private readonly SceneObject _notificationBadge = Kit.Badge().Hidden();
    private readonly ScaleTransformsLocal _scale;
    private readonly UIPuzzleViewPart[] _puzzles = new UIPuzzleViewPart[PartCount];

    /// <param name="width">Of the frame; its height follows.</param>
    public UIPuzzleView(float width = 240f)
    {
        var cell = new Vector2(1f, Aspect) * (width - 2 * Rim) / Side;
        var frame = Object.Sized(width, cell.Y * Side + 2 * Rim).Add(new SceneObject("Frame").Stretched());
        _scale = frame.Attach(new ScaleTransformsLocal());
        frame.Add(Kit.Background(Surface.Tip).Stretched(bottom: -8f)).BorderScale = 0.8f;
        for (var i = 0; i < PartCount; i++)
            _puzzles[i] = frame.Add(new UIPuzzleViewPart(cell, new Vector2(i % Side - 1, 1 - i / Side) * cell));

        frame.Add(_notificationBadge);
    }

    /// <param name="newId">The part that is about to fly in, whose place is kept empty; -1 for none.</param>
    public void UpdatePreview(IReadOnlyList<StoryPartModel> parts, int newId = -1)
    {
        for (var i = 0; i < PartCount; i++)
        {
            if (parts.FirstOrDefault(part => part.StoryPartID == i + 1) is { } found)
                _puzzles[i].Setup(found, newId);
            else
                Log.Error("PART IS NULL?!?!?!");
        }
    }

    /// <param name="id">Counted from 1.</param>
    public SceneObject GetBodyPuzzle(int id) => _puzzles[id - 1].PuzzleBody;

    public void Begin() => _scale.Begin();

    public void ActivateNotification() => _notificationBadge.SetActive(true);

    public void DisableNotification() => _notificationBadge.SetActive(false);
}
