/*
 * Times one light's flight: it grows, hovers, flies to the portal's centre, shrinks and is
 * destroyed. The factory methods turn a light's index into its stagger, and FirstWait gives the
 * caller a separate pause to yield.
 */
namespace CoreGame;

/// <summary>The timing of one of many lights that rise and fly into the portal, each a little later than the one before.</summary>
internal readonly record struct PortalFlight(float Stagger, float LongestWait, float Speed)
{
    public const float GrowTime = 0.5f;

    private const float ShortestWait = 0.5f;
    private const float LongestHover = 0.25f;
    private const float ShrinkTime = 0.45f;

    public static PortalFlight OfSpirit(int index) => new(index / 10f, 1.25f, 7f);

    public static PortalFlight OfForest(int index) => new(index / 100f, 1f, 6f);

    public Wait FirstWait() => Wait.Seconds(Stagger + Chance.Range(ShortestWait, LongestWait));

    public void Fly(
        SceneObject light, Vector2 from, float size, GameLevelObjectPortal portal, Action? started = null, Action? arrived = null)
    {
        // Counted from the same moment as the growth, hence GrowTime in the sum: spirit 5 has a
        // stagger of 0.5 and leaves after 1 to 1.25 seconds.
        var hover = GrowTime + Stagger + Chance.Range(0f, LongestHover);
        light.Scaled(0f).Position = from;
        light.TweenScale(size, GrowTime);
        if (started != null)
            Tween.After(light, hover, started);

        // Distance over speed keeps the average pace equal: 14 units at speed 7 take 2 seconds.
        light.TweenPosition(portal.Center, Vector2.Distance(from, portal.Center) / Speed).Delayed(hover).Eased(Ease.InOutQuad)
            .Then(() => light.TweenScale(0f, ShrinkTime).Then(arrived).Then(light.Destroy));
    }
}
