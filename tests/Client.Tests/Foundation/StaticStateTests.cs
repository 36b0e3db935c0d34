/*
 * Decodes the IL of client methods by reflection and compares the static fields it finds with
 * those the reset touches. MutableStatics and StaticObjectsWithState list the candidates,
 * CoveredFields walks the calls from the reset, and Instructions supplies the decoded opcodes. Two
 * tests judge the client assembly: one asks that the reset reaches each field, the other that two
 * hosts share none outside ProcessWide. The remaining tests run the same scans on this assembly,
 * where Forgotten holds known specimens, so a scan that has gone blind fails too.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Client.Foundation;
using Client.Foundation.Core;

namespace Client.Tests.Foundation;

/// <summary>
/// Every mutable static of a client type is written or cleared by the run-wide reset, so nothing one test
/// leaves behind reaches the next. Read from the compiled code: a field counts as covered when a method
/// reachable from <see cref="FoundationStatics.ResetAll"/> stores it or loads it to clear it.
/// </summary>
public class StaticStateTests
{
    private const BindingFlags All = BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    // What the whole process may share, each with why it is safe to.
    private static readonly Dictionary<string, string> ProcessWide = new()
    {
        ["Client.Foundation.Core.SingletonRegistry.resets"] = "each manager type adds its reset once, under a lock; the resets act on the calling host",
        ["Client.Foundation.Audio.SoundBank.Mixed"] = "samples mixed from an unchanged sound table file, the same for every host; each clip gets its own copy",
        ["Client.Foundation.Util.KeptReads.Kept"] = "what an unchanged content file's text reads to, never changed once read; each caller builds its own objects from it",
        ["Client.Foundation.Atlas.Icons.PaintedBySheet"] = "pixels painted from an unchanged sheet file, the same for every host; each host makes its own textures of them",
        ["Client.Pictures.PortraitKey.KeysBy"] = "the picture keys of a hero model read once from the content and never changed, the same for every host",
    };

    [Fact]
    public void EveryMutableStaticOfAClientTypeIsCoveredByTheReset()
    {
        var assembly = typeof(FoundationStatics).Assembly;
        var covered = CoveredFields(assembly);

        // A ProcessWide entry gives no exemption here, since this test does not consult that
        // table.
        var uncovered = Named(MutableStatics(assembly).Where(f => !covered.Contains(Key(f))));

        Assert.True(uncovered.Count == 0,
            "mutable statics that FoundationStatics.ResetAll never resets (make them instance state or reset them):\n"
            + string.Join("\n", uncovered));
    }

    [Fact]
    public void EveryMutableStaticOfAClientTypeBelongsToItsEngineHost()
    {
        var assembly = typeof(FoundationStatics).Assembly;

        // Adds two kinds that the reset test leaves out: property backing fields and read-only
        // objects with inner state. ProcessWide is matched by the exact full name, so renaming a
        // listed type or field makes it appear here again.
        var shared = Named(MutableStatics(assembly, withPropertyFields: true).Concat(StaticObjectsWithState(assembly)))
            .Where(name => !ProcessWide.ContainsKey(name)).ToList();

        Assert.True(shared.Count == 0,
            "statics that two games on two engine hosts (tests side by side) would share: hold them in a HostLocal, or make scratch thread-static:\n"
            + string.Join("\n", shared));
    }

    /// <summary>
    /// Listeners is a read-only field, so MutableStatics would pass it by; what changes is the list
    /// inside its object.
    /// </summary>
    [Fact]
    public void TheScanSeesAStaticObjectWhoseStateChanges()
    {
        var fields = StaticObjectsWithState(typeof(StaticStateTests).Assembly).Select(f => f.Name).ToList();

        Assert.Contains(nameof(Forgotten.Listeners), fields);
        Assert.DoesNotContain(nameof(Forgotten.Fixed), fields);
    }

    /// <summary>
    /// Hook's field has a compiler-made name and is marked as generated, so it is left out unless
    /// withPropertyFields is set.
    /// </summary>
    [Fact]
    public void TheScanSeesAStaticPropertyThatKeepsItsValueInAField()
    {
        var fields = MutableStatics(typeof(StaticStateTests).Assembly, withPropertyFields: true).Select(f => f.Name).ToList();

        Assert.Contains($"<{nameof(Forgotten.Hook)}>k__BackingField", fields);
    }

    /// <summary>The fields' names, thread-static scratch left out (each thread has its own).</summary>
    private static List<string> Named(IEnumerable<FieldInfo> fields) => fields
        .Where(f => !f.IsDefined(typeof(ThreadStaticAttribute)))
        .Select(f => $"{f.DeclaringType!.FullName}.{f.Name}")
        .Distinct()
        .Order(StringComparer.Ordinal)
        .ToList();

    /// <summary>Read-only statics holding an object of the client's own whose fields change (listeners, a loaded sheet).</summary>
    private static IEnumerable<FieldInfo> StaticObjectsWithState(Assembly assembly) => assembly.GetTypes()
        .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.IsEnum && t.Namespace?.StartsWith("System", StringComparison.Ordinal) != true)
        .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(f => f.IsInitOnly && !f.IsDefined(typeof(CompilerGeneratedAttribute)) && f.FieldType.Assembly == assembly
            && f.FieldType.IsClass && !f.FieldType.IsArray && HasChangingState(f.FieldType));

    /// <summary>
    /// One writable field is enough, and so is a read-only one holding a growable collection, as in
    /// Signalled.
    /// </summary>
    private static bool HasChangingState(Type type) => type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        .Any(f => !f.IsInitOnly || IsGrowable(f.FieldType));

    /// <summary>
    /// Count is caught as writable and Scratch through the element store in Use, while Fixed is a
    /// read-only string.
    /// </summary>
    [Fact]
    public void TheScanSeesAStaticThatTheResetForgets()
    {
        var fields = MutableStatics(typeof(StaticStateTests).Assembly).Select(f => f.Name).ToList();

        Assert.Contains(nameof(Forgotten.Count), fields);
        Assert.Contains(nameof(Forgotten.Scratch), fields);
        Assert.DoesNotContain(nameof(Forgotten.Fixed), fields);
    }

    /// <summary>
    /// Specimens for the scan tests, which look its fields up by name. Changing a modifier or a
    /// type here changes the case that the field stands for.
    /// </summary>
    private static class Forgotten
    {
        public static int Count = 1;
        public static readonly string Fixed = "x";
        public static readonly int[] Table = [1, 2];
        public static readonly int[] Scratch = [0];

        public static readonly Signalled Listeners = new();

        public static Action? Hook { get; set; }

        /// <summary>
        /// The scan reads this body, so it needs no caller. It loads both Table and Scratch and
        /// stores an element, which puts both into the written set.
        /// </summary>
        public static int Use() => Scratch[0] = Table[1];
    }

    private sealed class Signalled
    {
        public readonly List<Action> Heard = [];
    }

    /// <summary>
    /// Static fields whose value can change: writable ones, read-only ones holding a growable collection, and
    /// read-only arrays that a method other than the static constructor writes into.
    /// </summary>
    private static IEnumerable<FieldInfo> MutableStatics(Assembly assembly, bool withPropertyFields = false)
    {
        var types = assembly.GetTypes().Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.IsEnum).ToList();
        // Worked out first, because a read-only array counts as mutable just when some method
        // writes its elements.
        var written = ArraysWrittenAfterStart(types);
        return types
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && (withPropertyFields && f.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
                || (!f.IsDefined(typeof(CompilerGeneratedAttribute)) && !f.Name.Contains('<'))))
            .Where(f => !f.IsInitOnly || IsGrowable(f.FieldType) || (f.FieldType.IsArray && written.Contains(Key(f))));
    }

    /// <summary>
    /// Goes by class and namespace: a List or a Dictionary counts, while a string, an array or a
    /// field typed as an interface does not.
    /// </summary>
    private static bool IsGrowable(Type type) =>
        type.IsClass && !type.IsArray && type != typeof(string) && type.Namespace == "System.Collections.Generic";

    /// <summary>Static arrays loaded by a method that also stores array elements, outside static constructors.</summary>
    private static HashSet<string> ArraysWrittenAfterStart(IEnumerable<Type> types)
    {
        // Ldelema belongs here because the element address it yields can be written through.
        var stores = new HashSet<OpCode> { OpCodes.Stelem, OpCodes.Stelem_I, OpCodes.Stelem_I1, OpCodes.Stelem_I2, OpCodes.Stelem_I4,
            OpCodes.Stelem_I8, OpCodes.Stelem_R4, OpCodes.Stelem_R8, OpCodes.Stelem_Ref, OpCodes.Ldelema };
        var written = new HashSet<string>();
        // Static constructors are filtered out: they set an array's starting values, which is no
        // later change.
        foreach (var method in types.SelectMany(t => t.GetMethods(All).Cast<MethodBase>().Concat(t.GetConstructors(All).Where(c => !c.IsStatic))))
        {
            var code = Instructions(method);
            if (!code.Any(i => stores.Contains(i.Code)))
                continue;
            // Judged per method, not per array: a static array loaded anywhere in a storing method
            // is taken as written.
            foreach (var (_, operand) in code.Where(i => i.Code == OpCodes.Ldsfld))
            {
                if (operand is FieldInfo { FieldType.IsArray: true } f)
                    written.Add(Key(f));
            }
        }
        return written;
    }

    /// <summary>
    /// Reduces a constructed generic type to its definition, so a field seen through two type
    /// arguments has one key.
    /// </summary>
    private static string Key(FieldInfo f) => $"{(f.DeclaringType!.IsGenericType ? f.DeclaringType.GetGenericTypeDefinition() : f.DeclaringType).FullName}::{f.Name}";

    /// <summary>Fields stored or loaded by the methods the reset reaches, following calls and delegates in the client.</summary>
    private static HashSet<string> CoveredFields(Assembly assembly)
    {
        // Resets handed to SingletonRegistry.Register run through stored delegates, which the walk
        // cannot follow from ResetAll. Each method that calls Register is therefore searched for
        // ldftn, the opcode that takes a delegate's target, and those targets become starting
        // points too.
        var registered = assembly.GetTypes().SelectMany(t => t.GetConstructors(All).Cast<MethodBase>().Concat(t.GetMethods(All)))
            .Where(m => Instructions(m).Any(i => i.Operand is MethodBase c && c.Name == "Register" && c.DeclaringType == typeof(SingletonRegistry)))
            .SelectMany(m => Instructions(m).Where(i => i.Code == OpCodes.Ldftn).Select(i => i.Operand).OfType<MethodBase>());
        var pending = new Stack<MethodBase>([typeof(FoundationStatics).GetMethod(nameof(FoundationStatics.ResetAll))!, .. registered]);
        var seen = new HashSet<MethodBase>();
        var fields = new HashSet<string>();
        while (pending.TryPop(out var method))
        {
            // Methods that call each other would otherwise be pushed for ever.
            if (!seen.Add(Definition(method)))
                continue;
            // Method operands include the targets of ldftn and newobj, so lambdas and constructors
            // on the way are walked too.
            foreach (var (code, operand) in Instructions(method))
            {
                if (operand is FieldInfo f && (code == OpCodes.Stsfld || code == OpCodes.Ldsfld || code == OpCodes.Ldsflda))
                    fields.Add(Key(f));
                else if (operand is MethodBase callee && callee.Module.Assembly == assembly)
                    pending.Push(callee);
            }
        }
        return fields;
    }

    /// <summary>
    /// Makes one body reached through two constructed types count as one in the seen set, by
    /// resolving its handle again against the open type.
    /// </summary>
    private static MethodBase Definition(MethodBase m) =>
        m.DeclaringType is { IsGenericType: true } t ? MethodBase.GetMethodFromHandle(m.MethodHandle, t.GetGenericTypeDefinition().TypeHandle)! : m;

    // PERF: the compiled code never changes in a run; the scans decode the same methods over and over, and cases run side
    // by side, so each method is decoded once and its list only read afterwards.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<MethodBase, IReadOnlyList<(OpCode Code, object? Operand)>> Decoded = new();

    /// <summary>The method's opcodes with their resolved member operands.</summary>
    private static IReadOnlyList<(OpCode Code, object? Operand)> Instructions(MethodBase method) => Decoded.GetOrAdd(method, Decode);

    /// <summary>
    /// Steps from opcode to opcode by operand size, so each size must be right: one wrong skip
    /// would read operand bytes as opcodes from there on.
    /// </summary>
    private static List<(OpCode Code, object? Operand)> Decode(MethodBase method)
    {
        // Abstract and extern methods have no IL body and give an empty list.
        var il = method.GetMethodBody()?.GetILAsByteArray();
        var list = new List<(OpCode, object?)>();
        if (il is null)
            return list;
        // Tokens inside generic code may refer to type parameters, which ResolveMember needs these
        // arguments to bind.
        var typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var pc = 0; pc < il.Length;)
        {
            // 0xFE opens a two-byte opcode. The bytes FE 06 become 0xFE06, which as a short is
            // -506, the form in which OpCode.Value holds it.
            var value = il[pc] == 0xFE ? (short)(0xFE00 | il[pc + 1]) : il[pc];
            pc += il[pc] == 0xFE ? 2 : 1;
            var code = OpCodesByValue[value];
            object? operand = null;
            switch (code.OperandType)
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok:
                    // A token that does not resolve leaves the operand null; the instruction is
                    // still listed and its four bytes skipped, so decoding stays aligned.
                    try
                    {
                        operand = method.Module.ResolveMember(BitConverter.ToInt32(il, pc), typeArgs, methodArgs);
                    }
                    catch (ArgumentException)
                    {
                    }
                    pc += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch carries a count and then that many four-byte targets: 3 targets
                    // take 4 + 12 = 16 bytes.
                    pc += 4 + 4 * BitConverter.ToInt32(il, pc);
                    break;
                default:
                    pc += OperandSize(code.OperandType);
                    break;
            }
            list.Add((code, operand));
        }
        return list;
    }

    /// <summary>
    /// The kinds left to the default, among them InlineString, InlineI, InlineBrTarget and
    /// ShortInlineR, take four bytes. InlineSwitch does not come here, as Decode handles its
    /// varying length.
    /// </summary>
    private static int OperandSize(OperandType type) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };
}
