/*
 * Checks that a particle's speed is in pixels per second both in the world and on a canvas: 400
 * for 0.5 s brings it 200 pixels from the middle, and by 1.1 s it is gone.
 */
using Gridwalker.Harness;

namespace Velmora.Engine.Tests;

public class ParticleEmitterTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AParticleFliesInPixelsAndDiesInTheWorldAsOnACanvas(bool onCanvas) => Headless.Run(game =>
    {
        var parent = onCanvas ? Stage.Spawn(new Canvas()).Object : Stage.Spawn(new SceneObject());
        var emitter = parent.Add(new ParticleEmitter("Effects/Spark") { Burst = 1, Direction = 90, Speed = 400 });
        var halfWay = Screen.Size / 2 + new Vector2(0, 200);
        game.Wait(0.5f);
        Assert.InRange(game.PixelAt(halfWay).Red, 250, 255);
        game.Wait(0.6f);
        Assert.Equal(0, emitter.Count);
    });
}
