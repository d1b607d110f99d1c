/*
 * Turns a tile tag, hero or boss into a template path and loads it, with GetTemplate sending each
 * tag to the matching getter and returning null for tags that get no object.
 */
namespace CoreGame;

/// <summary>Finds the templates of a board: a story's own where it has one, else the universal one.</summary>
public sealed class GameLevelBuilderFactory(EStory story, EHero hero)
{
    public Template<SortingStatic>? GetFog() => OfStory("Fog");

    public Template<SortingStatic>? GetHero() => Templates.Load<SortingStatic>($"Hero/{hero}");

    public Template<SortingStatic>? GetObject(ETileTag tag) => OfStory(tag.ToString());

    public Template<BossObject>? GetBoss(EBossType type) => Templates.Load<BossObject>($"Boss/{type}");

    public Template<SortingStatic>? GetTemplate(ETileTag tag)
    {
        switch (tag)
        {
            case ETileTag.Close:
                return GetFog();
            case ETileTag.IsPlayer:
                return GetHero();
            case ETileTag.IsAngel or ETileTag.IsObstacle or ETileTag.IsFury:
                return GetObject(tag);
            // A spirit or an empty tag is an expected case, so it gives null without the error
            // that an unlisted tag logs.
            case ETileTag.IsMormo or ETileTag.None:
                return null;
            default:
                Log.Error($"GameLevelBuilderFactory::GetTemplate::CANT FIND {tag}");
                return null;
        }
    }

    /// <summary>
    /// Enum names are part of the path: an obstacle in MistyForest tries
    /// GameLevel/MistyForest/IsObstacle, then GameLevel/Universal/IsObstacle.
    /// </summary>
    private Template<SortingStatic>? OfStory(string name) =>
        Templates.Load<SortingStatic>($"GameLevel/{story}/{name}") ?? Templates.Load<SortingStatic>($"GameLevel/Universal/{name}");
}
