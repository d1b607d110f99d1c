namespace Velmora.Services;

public static class ArrayExtensions
{
    /// <summary>Row by row: the last index runs fastest.</summary>
    public static IEnumerable<T> ToEnumerable<T>(this T[,] grid) => grid.Cast<T>();
}
