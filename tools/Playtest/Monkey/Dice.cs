namespace Gridwalker.Playtest;

/// <summary>The monkey's chance is its own, so that its choices leave the game's generator alone.</summary>
internal static class Dice
{
    private static readonly float[] JumpHours = [0.001f, 0.1f, 1f, 9f, 30f, 24f * 400f];

    public static bool OneIn(this Random dice, int count) => dice.Next(count) == 0;

    public static float Between(this Random dice, float min, float max) => float.Lerp(min, max, dice.NextSingle());

    public static T Pick<T>(this Random dice, IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    /// <summary>From seconds to a year, and one time in three into the past.</summary>
    public static TimeSpan ClockJump(this Random dice) => TimeSpan.FromHours(dice.Pick(JumpHours) * dice.Between(-0.5f, 1f));
}
