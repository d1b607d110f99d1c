namespace DezeZudirov;

public static class Amounts
{
    /// <summary>How every amount is scaled: a single-precision product, rounded with ties to the even integer.</summary>
    public static int Scale(float amount, float factor) => (int)MathF.Round(amount * factor, MidpointRounding.ToEven);
}
