using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Velmora.Engine;

/// <summary>
/// Has the code that a moment will run for the first time compiled on a worker beforehand, so that the frame that runs it
/// does not stop for the compiler. It follows the calls that each method makes through the game's own assemblies (those
/// named as the first method's is, up to its first dot), but not into the runtime's. A virtual call is followed to the
/// method that it names; what a method makes (an object, a closure) is compiled whole, since it is called on through its
/// base or as a delegate. A method reached only through an interface, as a routine's steps are, is compiled when it is
/// first called all the same. Code that is compiled already costs next to nothing, and in a build compiled ahead it is
/// found rather than compiled.
/// </summary>
public static class CodeAhead
{
    /// <summary>Calls are followed this far from the first methods; a moment's code lies well within it.</summary>
    internal const int Depth = 12;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    // The types whose methods have been handed to a worker; touched by the thread of the frames alone.
    private static readonly HashSet<Type> Prepared = [];

    private const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Begins to compile the methods of the object's components, in its whole tree, and of the other types, with what they
    /// call, and returns at once. The tree is read here, so on the thread of the frames.
    /// </summary>
    /// <returns>Ends once all of it is compiled, with the number of methods that were prepared; at once for types prepared before.</returns>
    public static Task<int> Prepare(SceneObject root, params Type[] types)
    {
        // Once is enough for a process: a type's code stays compiled.
        var components = root.GetAllInChildren<Component>(includeInactive: true).Select(component => component.GetType());
        Type[] all = [.. components.Concat(types).Where(Prepared.Add)];
        return all.Length == 0 ? Task.FromResult(0) : Task.Run(() =>
        {
            var prepared = PrepareNow(MethodsOf(all));

            // The walk leaves megabytes of garbage. Collected now, while the moment is still ahead, the youngest of it costs
            // a short pause; left, it would fill the nursery, and a collection might fall in the moment's own frame.
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            return prepared;
        });
    }

    /// <summary>Every method and constructor that the types declare.</summary>
    internal static MethodBase[] MethodsOf(params Type[] types) =>
        [.. types.SelectMany(type => type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))];

    /// <returns>The number of methods that were prepared.</returns>
    internal static int PrepareNow(IEnumerable<MethodBase> methods)
    {
        var roots = methods.ToList();
        if (roots.Count == 0)
            return 0;

        var family = FamilyOf(roots[0].Module);
        Dictionary<Module, bool> ours = [];
        HashSet<MethodBase> seen = [];
        HashSet<Type> made = [];
        var next = new Queue<(MethodBase Method, int Depth)>(roots.Select(method => (method, 0)));
        var prepared = 0;
        while (next.TryDequeue(out var item))
        {
            var (method, depth) = item;
            if (!seen.Add(method) || !IsOurs(method.Module))
                continue;

            var code = HasBody(method) ? method.GetMethodBody()?.GetILAsByteArray() : null;
            if (code == null)
                continue;

            if (TryPrepare(method))
                prepared++;

            if (depth == Depth)
                continue;

            foreach (var called in CallsOf(method, code))
            {
                next.Enqueue((called, depth + 1));

                // What is made here is called on later, through its base, or as a delegate.
                if (called is ConstructorInfo { DeclaringType: { } type } && made.Add(type))
                {
                    foreach (var member in MethodsOf(type))
                        next.Enqueue((member, depth + 1));
                }
            }
        }

        return prepared;

        bool IsOurs(Module module)
        {
            if (!ours.TryGetValue(module, out var isOurs))
                ours[module] = isOurs = FamilyOf(module).StartsWith(family, StringComparison.Ordinal);

            return isOurs;
        }
    }

    private static string FamilyOf(Module module)
    {
        var name = module.Assembly.GetName().Name ?? "";
        var dot = name.IndexOf('.');
        return dot < 0 ? name : name[..(dot + 1)];
    }

    private static bool HasBody(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters && method.DeclaringType is not { ContainsGenericParameters: true }
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0;

    private static bool TryPrepare(MethodBase method)
    {
        try
        {
            if (method.IsGenericMethod)
                RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. method.GetGenericArguments().Select(type => type.TypeHandle)]);
            else
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or InvalidOperationException
            or TypeLoadException or IOException)
        {
            // The runtime declines a few kinds of method; they are compiled when first called, as they would have been.
            return false;
        }
    }

    /// <summary>The methods and constructors that the method's body names: what it calls, makes, or hands on as a delegate.</summary>
    private static IEnumerable<MethodBase> CallsOf(MethodBase method, byte[] code)
    {
        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            var value = (short)code[at++];
            if (value == 0xfe && at < code.Length)
                value = (short)(0xfe00 | code[at++]);

            if (!OpCodesByValue.TryGetValue(value, out var opCode))
                yield break;

            if (opCode.OperandType == OperandType.InlineMethod && at + 4 <= code.Length)
            {
                var token = BitConverter.ToInt32(code, at);
                MethodBase? called = null;
                try
                {
                    called = method.Module.ResolveMethod(token, typeArguments, methodArguments);
                }
                catch (Exception error) when (error is ArgumentException or BadImageFormatException or TypeLoadException
                    or MissingMemberException or IOException)
                {
                    // What cannot be resolved here is left to be compiled when it is first called.
                }

                if (called != null)
                    yield return called;
            }

            at += OperandSize(opCode, code, at);
        }
    }

    private static int OperandSize(OpCode opCode, byte[] code, int at) => opCode.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
        _ => 4,
    };
}
