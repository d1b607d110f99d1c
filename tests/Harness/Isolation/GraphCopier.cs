/*
 * Carries a lambda and what it captured into a run's own assemblies, and the changed state back
 * out. Copy decides whether a value is passed through, translated or rebuilt, and Fill calls Copy
 * again for the items, entries or fields inside it. The map of copies serves both directions: it
 * keeps shared references shared on the way in, and CopyBack reads it reversed, so it needs the
 * instance that did the copying.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Gridwalker.Harness;

/// <summary>
/// Rebuilds an object graph from the types of another load context. What holds none of our types (a string, a list of
/// numbers) means the same on both sides and is handed over as it is.
/// </summary>
internal sealed class GraphCopier(AssemblyLoadContext destination)
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    public object? Copy(object? value)
    {
        // This comes first because a Type object is itself an instance of a runtime class, which
        // the next check would hand over untranslated.
        if (value is Type named)
            return Translate(named);
        if (value == null || !MayHoldOurTypes(value.GetType()))
            return value;
        if (_copies.TryGetValue(value, out var known))
            return known;
        // Each target goes through Copy, so callbacks that share a closure still share one after
        // the copy.
        if (value is Delegate callback)
            return Delegate.Combine([.. callback.GetInvocationList().Select(Rebind)]);

        var type = Translate(value.GetType());
        if (type.IsEnum)
            return Enum.ToObject(type, Convert.ChangeType(value, type.GetEnumUnderlyingType()));

        var copy = value switch
        {
            Array array => Array.CreateInstanceFromArrayType(type, [.. Enumerable.Range(0, array.Rank).Select(array.GetLength)]),
            IDictionary { IsReadOnly: false } => Activator.CreateInstance(type)!,
            _ => RuntimeHelpers.GetUninitializedObject(type),
        };
        // Registered before it is filled, so that a cycle ends: an object that refers to itself
        // finds its unfinished copy here. A boxed value is left out, as it has no identity to
        // keep.
        if (!type.IsValueType)
            _copies[value] = copy;
        Fill(value, copy);
        return copy;
    }

    /// <summary>Writes the present state of every copy into its original.</summary>
    public void CopyBack()
    {
        // Every known pair is entered in reverse before any is filled, so references among them
        // lead to the originals. Only objects that the run itself created are built anew.
        var outward = new GraphCopier(AssemblyLoadContext.Default);
        foreach (var (original, copy) in _copies)
            outward._copies[copy] = original;
        foreach (var (original, copy) in _copies)
            outward.Fill(copy, original);
    }

    /// <summary>
    /// A part typed as object or Type counts too, since it may hold anything: a List&lt;int&gt; is
    /// handed over, a List&lt;object&gt; is rebuilt.
    /// </summary>
    private static bool MayHoldOurTypes(Type type) =>
        RunContext.IsPerRun(type.Assembly)
        || type.IsSubclassOf(typeof(Delegate))
        || (type.IsArray ? [type.GetElementType()!] : type.GenericTypeArguments).Any(part =>
            part == typeof(object) || part == typeof(Type) || MayHoldOurTypes(part));

    private void Fill(object source, object target)
    {
        switch (source)
        {
            case Array array:
                FillArray(array, (Array)target);
                break;
            case IDictionary { IsReadOnly: false } entries:
                // Added one by one, because a key's hash may depend on its type.
                ((IDictionary)target).Clear();
                foreach (DictionaryEntry entry in entries)
                    ((IDictionary)target)[Copy(entry.Key)!] = Copy(entry.Value);
                break;
            default:
                FillFields(source, target);
                break;
        }
    }

    private void FillArray(Array source, Array target)
    {
        var index = new int[source.Rank];
        foreach (var item in source)
        {
            target.SetValue(Copy(item), index);
            // Counts like an odometer, last axis fastest, which is the order foreach yields. In a
            // 2 by 3 array, [0,2] becomes [0,3], wraps to [0,0] and carries to [1,0].
            for (var axis = source.Rank - 1; axis >= 0 && ++index[axis] == source.GetLength(axis); axis--)
                index[axis] = 0;
        }
    }

    private void FillFields(object source, object target)
    {
        // Climbs both hierarchies in step, because reflection does not return a base class's
        // private fields when asked through the derived type.
        for (Type? from = source.GetType(), to = target.GetType(); from != null; from = from.BaseType, to = to!.BaseType)
        {
            foreach (var field in from.GetFields(OwnMembers))
                to!.GetField(field.Name, OwnMembers)!.SetValue(target, Copy(field.GetValue(source)));
        }
    }

    private Delegate Rebind(Delegate callback)
    {
        // Both contexts load the same assembly, so a metadata token names the same method in each,
        // where a name could be shared by overloads.
        var method = Translate(callback.Method.DeclaringType!)
            .GetMethods(OwnMembers | BindingFlags.Static)
            .First(candidate => candidate.MetadataToken == callback.Method.MetadataToken);
        if (method.IsGenericMethodDefinition)
            method = method.MakeGenericMethod([.. callback.Method.GetGenericArguments().Select(Translate)]);
        return Delegate.CreateDelegate(Translate(callback.GetType()), Copy(callback.Target), method);
    }

    private Type Translate(Type type)
    {
        // An ordinary array and a one-dimensional one made with an explicit rank are different
        // types to the runtime, hence the two calls.
        if (type.IsArray)
        {
            var element = Translate(type.GetElementType()!);
            return type.IsSZArray ? element.MakeArrayType() : element.MakeArrayType(type.GetArrayRank());
        }

        if (type.IsConstructedGenericType)
            return Translate(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Translate)]);

        return RunContext.IsPerRun(type.Assembly)
            ? destination.LoadFromAssemblyName(type.Assembly.GetName()).ManifestModule.ResolveType(type.MetadataToken)
            : type;
    }
}
