/*
 * Builds graphs of which area uses which, as dictionaries from an area's name to a set of names,
 * for tests to check the direction of dependencies. FromAssembly collects types through Referenced
 * and BodyReferences and splits them with Flatten; FromSources matches two patterns against file
 * text instead. Both name areas through AreaOf and leave out an area's use of itself. Because the
 * keys agree, MutualPairs can merge the graphs and look for edges that run both ways.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Homeday.Game.Tests.Layout;

/// <summary>
/// Which area of the game (the namespace level right under Homeday.Game) uses which, read twice: from
/// the compiled types (signatures and every method body's tokens, so a fully written-out name counts)
/// and from the sources' using lines (so a constant, which the compiler copies in, counts too).
/// </summary>
internal static partial class AreaImports
{
    private const string Root = "Homeday.Game";

    /// <summary>The root's own types (the composition root) count as the area "".</summary>
    public static string AreaOf(string? ns)
    {
        if (ns is null || !ns.StartsWith(Root, StringComparison.Ordinal))
            return "?";
        if (ns.Length == Root.Length)
            return string.Empty;
        // Skips the root and the dot after it: "Homeday.Game.Life.Character" leaves
        // "Life.Character", which is cut at its first dot to "Life".
        var rest = ns[(Root.Length + 1)..];
        int dot = rest.IndexOf('.');
        return dot < 0 ? rest : rest[..dot];
    }

    /// <summary>Area → the areas its types reference, from the compiled assembly.</summary>
    public static Dictionary<string, HashSet<string>> FromAssembly(Assembly game)
    {
        var uses = new Dictionary<string, HashSet<string>>();
        foreach (var type in game.GetTypes())
        {
            // Where a type has no namespace of its own, that of its outermost declaring type is
            // used; if that is null too, the type lands in area "?".
            var from = AreaOf(type.Namespace ?? Outermost(type).Namespace);
            var set = uses.TryGetValue(from, out var s) ? s : uses[from] = new HashSet<string>();
            // Constructed types are split first, so a List of a game type counts for the game type
            // while List itself falls to the assembly test.
            foreach (var used in Referenced(type))
                foreach (var t in Flatten(used))
                    if (t.Assembly == game && !t.IsGenericParameter)
                        set.Add(AreaOf(t.Namespace ?? Outermost(t).Namespace));
            // Uses inside the area were added with the rest; taking them out here keeps self
            // references out of the graph.
            set.Remove(from);
        }
        return uses;
    }

    /// <summary>Area → the areas its files import with using lines, from the sources under <paramref name="dir"/>.</summary>
    public static Dictionary<string, HashSet<string>> FromSources(string dir)
    {
        var uses = new Dictionary<string, HashSet<string>>();
        foreach (var file in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains("/obj/", StringComparison.Ordinal) || file.Contains("/bin/", StringComparison.Ordinal))
                continue;
            var text = File.ReadAllText(file);
            var ns = NamespaceLine().Match(text);
            // Without a "namespace X;" line there is no area to charge the using lines to, so the
            // whole file is passed over.
            if (!ns.Success)
                continue;
            var from = AreaOf(ns.Groups[1].Value);
            var set = uses.TryGetValue(from, out var s) ? s : uses[from] = new HashSet<string>();
            // In a file of area Life, "using Homeday.Game.Services;" adds Services to the set of
            // Life.
            foreach (Match m in UsingLine().Matches(text))
                if (AreaOf(m.Groups[1].Value) is var to && to != "?" && to != from)
                    set.Add(to);
        }
        return uses;
    }

    /// <summary>Every pair of areas that import each other, written "A <-> B".</summary>
    public static List<string> MutualPairs(params Dictionary<string, HashSet<string>>[] graphs)
    {
        // Merges the graphs before comparing, so a pair also shows when one direction is found
        // only in the sources and the other only in the assembly. The sets are new ones, which
        // leaves the callers' graphs unchanged.
        var all = new Dictionary<string, HashSet<string>>();
        foreach (var g in graphs)
            foreach (var (a, bs) in g)
                (all.TryGetValue(a, out var s) ? s : all[a] = new HashSet<string>()).UnionWith(bs);
        var pairs = new List<string>();
        // Each pair would turn up twice, once from either end; keeping only the ordinally smaller
        // name first reports "Life <-> Services" and skips the reverse.
        foreach (var (a, bs) in all)
            foreach (var b in bs)
                if (string.CompareOrdinal(a, b) < 0 && all.TryGetValue(b, out var back) && back.Contains(a))
                    pairs.Add(a + " <-> " + b);
        // Dictionary and set order is not guaranteed, so sorting keeps the failure text the same
        // between runs.
        pairs.Sort(StringComparer.Ordinal);
        return pairs;
    }

    /// <summary>The source folder of the game project, found from this file's own place in the tree.</summary>
    public static string GameSources([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "src", "Homeday.Game"));

    private static Type Outermost(Type t)
    {
        while (t.DeclaringType is not null)
            t = t.DeclaringType;
        return t;
    }

    /// <summary>
    /// Reduces a type to the plain types it is made of, going down through arrays, by-refs,
    /// pointers and generic arguments. A Dictionary&lt;string, Foo[]&gt; gives Dictionary&lt;,&gt;,
    /// string and Foo.
    /// </summary>
    private static IEnumerable<Type> Flatten(Type t)
    {
        if (t.HasElementType)
        {
            foreach (var e in Flatten(t.GetElementType()!))
                yield return e;
            yield break;
        }
        if (t.IsGenericType && !t.IsGenericTypeDefinition)
        {
            yield return t.GetGenericTypeDefinition();
            foreach (var a in t.GetGenericArguments())
                foreach (var e in Flatten(a))
                    yield return e;
            yield break;
        }
        yield return t;
    }

    /// <summary>
    /// DeclaredOnly charges a member to the type that declares it, not again to each type that
    /// inherits it.
    /// </summary>
    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Yields the types in a type's signatures and method bodies, with repeats and still unsplit;
    /// FromAssembly's sets drop the repeats.
    /// </summary>
    private static IEnumerable<Type> Referenced(Type type)
    {
        if (type.BaseType is not null)
            yield return type.BaseType;
        foreach (var i in type.GetInterfaces())
            yield return i;
        foreach (var f in type.GetFields(All))
            yield return f.FieldType;
        foreach (var p in type.GetProperties(All))
            yield return p.PropertyType;
        foreach (var m in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
        {
            if (m is MethodInfo mi)
                yield return mi.ReturnType;
            foreach (var p in m.GetParameters())
                yield return p.ParameterType;
            foreach (var t in BodyReferences(m))
                yield return t;
        }
    }

    /// <summary>
    /// Looks up an instruction's description by its numeric value, which is how BodyReferences
    /// learns how many operand bytes follow.
    /// </summary>
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(c => c.Value);

    /// <summary>The types a method body's instructions name: called members' owners, fields' owners, created and cast types.</summary>
    private static IEnumerable<Type> BodyReferences(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        // Abstract and extern methods have no IL body and so name nothing here.
        if (il is null)
            yield break;
        var module = method.Module;
        // Tokens inside generic code can refer to the type or method parameters, and ResolveMember
        // needs these arguments to resolve them.
        var typeArgs = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int i = 0; i < il.Length;)
        {
            // An 0xFE byte starts a two-byte instruction. FE 01 becomes 0xFE01, which as a short
            // is -511, the same form the keys of Codes have.
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            var code = Codes[value];
            // The size must be exact, or the next round would read operand bytes as an
            // instruction. A switch holds a 4-byte count and then 4 bytes per target, so 3 targets
            // take 4 + 12 = 16; the default of 4 covers tokens, long branches and 32-bit numbers.
            int size = code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, i)),
                _ => 4,
            };
            // Only these operands are tokens of members or types; other 4-byte operands, such as
            // string tokens and branch offsets, are stepped over.
            if (code.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                var member = module.ResolveMember(BitConverter.ToInt32(il, i), typeArgs, methodArgs);
                if (member is Type t)
                    yield return t;
                else if (member?.DeclaringType is not null)
                {
                    yield return member.DeclaringType;
                    // The type arguments of a generic call are not part of its owner, so a call
                    // like Add<Foo>() would otherwise leave Foo out.
                    if (member is MethodInfo { IsGenericMethod: true } gm)
                        foreach (var a in gm.GetGenericArguments())
                            yield return a;
                }
            }
            i += size;
        }
    }

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>
    /// Also takes static and alias forms: "using K = Homeday.Game.Services.Keys;" captures the name
    /// after the equals sign, and AreaOf cuts it to Services.
    /// </summary>
    [GeneratedRegex(@"^using\s+(?:static\s+)?(?:\w+\s*=\s*)?(Homeday\.Game[\w.]*)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingLine();
}
