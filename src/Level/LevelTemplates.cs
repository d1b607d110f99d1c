/*
 * Registers a factory for each level object under the path by which it is later loaded, so
 * Register must run before those lookups.
 */
namespace CoreGame;

/// <summary>The level's entries in the template catalogue.</summary>
public static class LevelTemplates
{
    public static void Register()
    {
        foreach (var scenery in new[] { StoryScenery.Meadow, StoryScenery.Forest })
        {
            Templates.Register($"Builders/{scenery.Story}", () => new GameLevelBuilder(scenery));
            // The key has the form that GameLevelBuilderFactory tries first, so each story gets
            // its own obstacles.
            Templates.Register($"{scenery.Folder}/{ETileTag.IsObstacle}", scenery.Obstacle);
        }

        // Neither story registers its own fog, angel or fury here, so lookups for them fall back
        // to these.
        Templates.Register("GameLevel/Universal/Fog", () => new GameLevelObjectFog());
        Templates.Register($"GameLevel/Universal/{ETileTag.IsAngel}", () => new GameLevelObjectAngel());
        Templates.Register($"GameLevel/Universal/{ETileTag.IsFury}", () => new GameLevelObjectFury());
        Templates.Register($"Hero/{EHero.Wenloke}", () => new GameLevelMainHero());
        Templates.Register($"Boss/{EBossType.Psychopomps}", () => new BossMistyForest());
        Templates.Register("Pets/PetGreen", () => new PetGreen());
    }
}
