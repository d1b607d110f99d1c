using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;

namespace Gridwalker.Harness;

/// <summary>Loads this repository's assemblies anew for one run. The runtime, Skia and the test runner stay shared.</summary>
internal sealed class RunContext(bool optimized, bool isCollectible) : AssemblyLoadContext("Run", isCollectible)
{
    // These remember every type they are shown, which would keep a finished run in memory for ever.
    private static readonly string[] TypeHoarders = ["Newtonsoft.Json", "System.ComponentModel.TypeConverter", "xunit.assert"];

    private static readonly ConcurrentDictionary<Assembly, bool> Verdicts = new();
    private static readonly ConcurrentDictionary<Assembly, AssemblyImage> Images = new();

    public static bool IsInside => IsCopy(typeof(RunContext).Assembly);

    /// <summary>Whether every run has its own copy of this assembly.</summary>
    public static bool IsPerRun(Assembly assembly) => IsCopy(assembly) || Verdicts.GetOrAdd(assembly, static shared =>
        TypeHoarders.Contains(shared.GetName().Name) || ProductOf(shared) == ProductOf(typeof(RunContext).Assembly));

    protected override Assembly? Load(AssemblyName name)
    {
        if (name.CultureName is { Length: > 0 })
            return null;

        var shared = Default.LoadFromAssemblyName(name);
        if (!IsPerRun(shared))
            return shared;

        var image = Images.GetOrAdd(shared, static assembly => new AssemblyImage(assembly.Location));
        return LoadFromStream(
            new MemoryStream(optimized ? image.AsBuilt : image.Unoptimized),
            image.Symbols == null ? null : new MemoryStream(image.Symbols));
    }

    private static bool IsCopy(Assembly assembly) => GetLoadContext(assembly) != Default;

    private static string? ProductOf(Assembly assembly) => assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product;
}
