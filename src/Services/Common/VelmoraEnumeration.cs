using System.Reflection;

namespace Velmora.Services;

/// <summary>An enumeration whose members are public static read-only instances of the derived class.</summary>
public abstract class VelmoraEnumeration : IComparable
{
    public string Name;
    public int Id;

    protected VelmoraEnumeration(int id, string name)
    {
        Id = id;
        Name = name;
    }

    /// <summary>The members declared on <typeparamref name="T"/> itself, in the order of declaration.</summary>
    public static IEnumerable<T> GetAll<T>() where T : VelmoraEnumeration =>
        typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Select(field => (T)field.GetValue(null)!);

    public override string ToString() => Name;

    public override bool Equals(object? obj) => obj is VelmoraEnumeration other && GetType() == other.GetType() && Id == other.Id;

    // The name stays out of the hash: members that differ only by name are equal, so they must hash alike.
    public override int GetHashCode() => Id;

    public int CompareTo(object? obj) => Id.CompareTo(((VelmoraEnumeration)obj!).Id);

    protected bool Equals(VelmoraEnumeration other) => Name == other.Name && Id == other.Id;
}
