/*
 * Turns a renderer's tint and material into a Skia colour filter. Of reduces them to a small
 * rounded value, which FilterFor then uses as the key to a shared cache, building a matrix filter
 * on a miss. The cache owns its filters and disposes of them all when full, so a caller should
 * neither dispose of one nor keep it past a later call.
 */
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A renderer's change of colours, rounded so that a tween runs through a few cached filters instead of making new ones.</summary>
internal readonly record struct Shading(SKColor Tint, SKColor Fill, byte Gray)
{
    private const int MostFilters = 2048;
    private const float Steps = 51f;

    private static readonly Color LockedTint = new(0.55f, 0.56f, 0.76f);
    private static readonly Shading None = new(SKColors.White, default, 0);
    private static readonly Dictionary<Shading, SKColorFilter> Filters = [];

    /// <summary>Null when the colours stay as they are. Opacity is left to the paint.</summary>
    public static SKColorFilter? FilterFor(Shading shading)
    {
        if (shading == None)
            return null;

        if (Filters.TryGetValue(shading, out var filter))
            return filter;

        if (Filters.Count == MostFilters)
        {
            foreach (var old in Filters.Values)
                old.Dispose();

            Filters.Clear();
        }

        return Filters[shading] = shading.CreateFilter();
    }

    public static Shading Of(Color tint, Material? material)
    {
        if (material == null)
            return None with { Tint = Round(tint.WithAlpha(1f)) };

        var blend = material.GetFloat(Material.Blend);
        var fill = Round(material.GetColor(Material.FillColor).WithAlpha(material.GetFloat(Material.FillPhase)));
        tint *= material.GetColor(Material.Tint) * Color.Lerp(LockedTint, Color.White, blend);
        // A blend of 0 forces full grey under the locked tint, whatever the material's own grey
        // amount.
        var gray = MathF.Max(material.GetFloat(Material.GrayscaleAmount), 1f - blend);
        // With no flooding the fill colour is dropped, so invisible differences neither add keys
        // nor prevent a match with None.
        return new Shading(Round(tint.WithAlpha(1f)), fill.Alpha == 0 ? default : fill, Round(gray));
    }

    /// <summary>
    /// Leaves multiples of 5: 0.5 becomes 25.5 steps, rounds to 26 and gives 130.
    /// </summary>
    private static byte Round(float channel) => (byte)(MathF.Round(Math.Clamp(channel, 0f, 1f) * Steps) * (255f / Steps));

    private static SKColor Round(Color color) => new(Round(color.R), Round(color.G), Round(color.B), Round(color.A));

    private SKColorFilter CreateFilter()
    {
        ReadOnlySpan<float> luma = [0.3f, 0.59f, 0.11f];
        ReadOnlySpan<byte> tint = [Tint.Red, Tint.Green, Tint.Blue];
        ReadOnlySpan<byte> fill = [Fill.Red, Fill.Green, Fill.Blue];
        var flooded = Fill.Alpha / 255f;
        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            // Greys first, then tints, then fades by the flooding; at full flooding only the
            // fill's offset remains.
            for (var column = 0; column < 3; column++)
                matrix[row * 5 + column] = float.Lerp(row == column ? 1f : 0f, luma[column], Gray / 255f) * tint[row] / 255f * (1f - flooded);

            matrix[row * 5 + 4] = fill[row] / 255f * flooded;
        }

        // Passes the picture's alpha through unchanged.
        matrix[18] = 1f;
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
