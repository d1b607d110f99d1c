namespace Velmora.Services.Storage;

/// <summary>A value or nothing, so that a stored zero is not taken for missing data. Null counts as nothing.</summary>
public readonly struct Optional<T>(T? value)
{
    public static Optional<T> Nothing => default;

    /// <summary>Nothing, because what was stored could not be read.</summary>
    public static Optional<T> Damaged => default(Optional<T>) with { IsDamaged = true };

    public bool HasValue { get; } = value is not null;

    public bool IsDamaged { get; private init; }

    /// <summary>Meaningful only with <see cref="HasValue"/>.</summary>
    public T Value { get; } = value!;
}
