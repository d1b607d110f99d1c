/*
 * Makes the story scenes of the dialogue, and holds the helpers that the board pictures use too. A
 * scene method creates its actors, passes them to Outdoors, which sets them on a glade inside a
 * frame, and in most scenes plays a looping clip on the result. The clips hold references to the
 * very objects placed in the scene, so an actor that moves is kept in a variable first. Each call
 * builds new objects.
 */
namespace DezeZudirov.FTUEScene;

/// <summary>The moving pictures that go with Gramps's lines. These tell the story; the others teach the board.</summary>
internal static partial class DialogPictures
{
    private const float Height = 880f;
    private const float Rim = 26f;
    private const float GroundY = -250f;

    public static SceneObject Meeting()
    {
        // The scale of 0.8 is also the first height in the clip below, so change both together.
        // The lids sink to 0.35, open to 0.6 once more and then all but close at 0.06.
        var eyes = new Image("Prologue/VoiceEyes").At(220f, -70f).Scaled(0.8f);
        return Outdoors(nameof(Meeting),
                MistBank(0.62f).At(260f, -110f),
                new Image("Prologue/Hollow").At(220f, -70f).Scaled(1.2f),
                eyes,
                Actor("Hero", "LookAround", 3.6f).At(-250f, GroundY + 80f))
            .Play(new Clip("Doze", 4f, loop: true)
                .ScaleY(eyes, (0.8f, 0.8f), (1.6f, 0.35f), (1.9f, 0.6f), (2.8f, 0.06f), (3.6f, 0.06f)));
    }

    public static SceneObject LostParents()
    {
        // One object holds both parents, so that a single alpha track fades them together.
        var parents = new SceneObject("Parents").At(0f, -60f).Scaled(1.35f)
            .With(new Image("Prologue/Mother").At(-95f, 0f), new Image("Prologue/Father").At(95f, 0f));
        return Outdoors(nameof(LostParents),
                MistBank(0.85f).At(0f, -10f), parents, MistBank(0.5f).At(-320f, -230f), MistBank(0.5f).At(320f, -240f))
            .Play(new Clip("Fade", 5f, loop: true).Alpha(parents, (1f, 1f), (3.5f, 0.45f)));
    }

    public static SceneObject HiddenSpirit()
    {
        var (hero, fog) = (Actor("Hero", "main_hero_idle", 3.2f), Actor("Fog", "fog_1_idle", 4f));
        var (spirit, heart) = (Actor("Mormo", "Idle", 3.8f), Kit.Icon("Icons/Heart", 120f));
        // The spirit draws back by 40, then lunges to 170 left of its place, from 200 to 30, by
        // 1.55. The hero's hurt and the lost heart start at 1.5, just before its full reach.
        return Outdoors(
                nameof(HiddenSpirit),
                hero.At(-260f, GroundY + 70f), spirit.At(200f, -110f), fog.At(200f, -130f), heart.At(-200f, -80f))
            .Play(new Clip("Bite", 4f, loop: true)
                .Alpha(fog, (0.7f, 1f), (1f, 0f), (3.3f, 0f), (3.7f, 1f))
                .Alpha(spirit, (0.6f, 0f), (0.9f, 1f), (3.3f, 1f), (3.7f, 0f))
                .OffsetX(spirit, (1.1f, 0f), (1.35f, 40f), (1.55f, -170f, Ease.InQuad), (2.2f, 0f))
                .Event(1.5f, () => hero.Play("ReceiveDamage"))
                .Event(2.6f, () => hero.Play("main_hero_idle", fade: 0.2f))
                .LosingHeart(heart, 1.5f));
    }

    public static SceneObject Pickle()
    {
        var pet = Actor("Pet", "pet_hello", 7f);
        pet.Object.Attach(new FTUEPickleAnimator(pet));
        return Outdoors(nameof(Pickle),
            Kit.Rays(Theme.Gold, 900f),
            Kit.Glow(Theme.Green, 700f),
            new PicklePicture(pet, 1).At(0f, -30f),
            Kit.Ribbon(Kit.Term("FTUE/pickle_name"), 520f).At(0f, -310f));
    }

    public static SceneObject ChainedSpirit() => Outdoors(nameof(ChainedSpirit),
        Kit.Rays(Theme.Gold, 800f).At(190f, -90f),
        Actor("Fog", "Chained", 4f).At(190f, -120f),
        Actor("Hero", "Happy", 3.2f).At(-230f, GroundY + 70f),
        new PicklePicture(Actor("Pet", "pet_idle", 3f), 1).At(-40f, 220f));

    public static SceneObject Blessings()
    {
        // Filled with a track for each gift in the loop, and played only when all of them are in.
        var bob = new Clip("Bob", 2.4f, loop: true);
        var picture = Outdoors(
            nameof(Blessings), Kit.Rays(Theme.Gold, 900f).At(0f, -60f), Actor("Hero", "Happy", 3.4f).At(0f, GroundY + 50f));
        foreach (var (i, icon) in new[] { "Heart", "Speed", "Memory" }.Index())
        {
            // The index gives x of -290, 0 and 290, and the middle gift hangs higher than its
            // neighbours.
            var gift = Kit.Box(0f, 0f, Kit.Glow(Theme.Gold, 330f), Kit.Icon($"Icons/{icon}", 170f))
                .At((i - 1) * 290f, i == 1 ? 280f : 130f);
            // Each gift starts 0.4 after the one before. The last one moves from 0.8 to 2, still
            // inside the loop of 2.4.
            bob.OffsetY(picture.Add(gift), (i * 0.4f, -14f), (i * 0.4f + 1.2f, 14f));
        }

        return picture.Play(bob);
    }

    /// <summary>
    /// All pictures get the same size, so that one can take the place of another in the window.
    /// </summary>
    private static SceneObject Frame(string name, params ReadOnlySpan<SceneObject> content) =>
        Kit.Background(Surface.Panel).Named(name).Sized(Theme.ContentWidth, Height).With(content).Object
            .Play(new Clip("Show", 0.3f).Scale("", (0f, 0.92f), (0.3f, 1f, Ease.OutBack)));

    private static SceneObject Outdoors(string name, params ReadOnlySpan<SceneObject> content)
    {
        // The view has the same margins as the glade and clips what it holds; rays 900 wide would
        // otherwise stick out of a frame 880 high.
        var view = new SceneObject("View") { ClipsChildren = true }.Stretched(Rim, Rim, Rim, Rim).With(content);
        return Frame(name, new Image("Tutorial/Glade").Stretched(Rim, Rim, Rim, Rim), view);
    }

    private static Rig Actor(string rig, string animation, float scale)
    {
        var actor = new Rig(rig).Scaled(scale);
        // The greeting plays once, and every other animation repeats.
        actor.Play(0, animation, loop: animation != "pet_hello");
        return actor;
    }

    /// <summary>
    /// The drift runs on the image inside, so that a caller can place the outer object without
    /// disturbing it.
    /// </summary>
    private static SceneObject MistBank(float scale) => new SceneObject("Mist").With(
        new Image("Prologue/Mist").Scaled(scale).Object.Play(new Clip("Drift", 7f, loop: true).OffsetX("", (0f, -16f), (3.5f, 16f))));

    /// <summary>
    /// Adds the heart's tracks to the caller's clip, which has to last at least 1.3 seconds beyond
    /// the given time. The alpha of 0 at the first key lets the heart appear only then.
    /// </summary>
    private static Clip LosingHeart(this Clip clip, SceneObject heart, float time) => clip
        .Alpha(heart, (time, 0f), (time + 0.1f, 1f), (time + 0.9f, 1f), (time + 1.3f, 0f))
        .OffsetY(heart, (time, 0f), (time + 1.3f, 260f, Ease.OutCubic))
        .Rotation(heart, (time, 0f), (time + 1.3f, 25f));
}
