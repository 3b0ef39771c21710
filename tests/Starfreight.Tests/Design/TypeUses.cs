/*
 * Finds by reflection the types that a given type depends on, paired with the member where each
 * mention stands. `Of` walks the type's declared members and hands what it meets to a local `Add`,
 * which breaks it into named types with `Parts` and appends them to one list. For methods with a
 * body, `NamedInCode` decodes the IL bytes and resolves the tokens in them to members, whose types
 * go the same way. Repeated mentions stay in the list, so a caller that wants distinct uses has to
 * merge them, as the folder test does with its set of messages.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Starfreight.Tests.Design;

/// <summary>
/// Every type a compiled type uses: its base and interfaces, the types of its fields, properties
/// and events, its methods' signatures and locals, and every type, method and field its code
/// names. Constants are copied into the code that reads them and leave no trace here.
/// </summary>
internal static class TypeUses
{
    /// <summary>
    /// DeclaredOnly leaves inherited members out: they count as uses of the base type that declares
    /// them, not of each type derived from it.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OpCode> OpCodesByValue =
        typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (OpCode)f.GetValue(null)!)
            .ToDictionary(o => o.Value);

    /// <summary>Each type <paramref name="type"/> uses, with the member of <paramref name="type"/> where it does.</summary>
    public static IEnumerable<(Type Used, string Where)> Of(Type type)
    {
        var uses = new List<(Type, string)>();
        // Null is allowed because an interface has no base type and a module-level method no
        // declaring type; `Parts` yields nothing for it.
        void Add(Type? used, string where)
        {
            foreach (var part in Parts(used))
                uses.Add((part, where));
        }

        Add(type.BaseType, "its base class");
        foreach (var contract in type.GetInterfaces())
            Add(contract, "its interfaces");
        foreach (var field in type.GetFields(Declared))
            Add(field.FieldType, field.Name);
        foreach (var property in type.GetProperties(Declared))
            Add(property.PropertyType, property.Name);
        foreach (var @event in type.GetEvents(Declared))
            Add(@event.EventHandlerType, @event.Name);
        // GetMethods returns no constructors, so they are joined in; the Static flag brings the
        // static constructor too, where static field initializers run.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info)
                Add(info.ReturnType, method.Name);
            foreach (var parameter in method.GetParameters())
                Add(parameter.ParameterType, method.Name);
            var body = method.GetMethodBody();
            // Abstract and extern methods have no body, but their signatures are already counted
            // above.
            if (body is null)
                continue;
            foreach (var local in body.LocalVariables)
                Add(local.LocalType, method.Name);
            foreach (var member in NamedInCode(method, body.GetILAsByteArray() ?? []))
            {
                switch (member)
                {
                    case Type named:
                        Add(named, method.Name);
                        break;
                    // A call uses more than the type it is made on: a value returned or passed
                    // along may never appear in a local or a signature of the caller.
                    case MethodBase called:
                        Add(called.DeclaringType, method.Name);
                        if (called is MethodInfo calledInfo)
                            Add(calledInfo.ReturnType, method.Name);
                        foreach (var parameter in called.GetParameters())
                            Add(parameter.ParameterType, method.Name);
                        if (called.IsGenericMethod)
                        {
                            foreach (var argument in called.GetGenericArguments())
                                Add(argument, method.Name);
                        }
                        break;
                    case FieldInfo field:
                        Add(field.DeclaringType, method.Name);
                        Add(field.FieldType, method.Name);
                        break;
                }
            }
        }
        return uses;
    }

    /// <summary>A type, the element of an array or reference, its generic arguments, and the types it is declared in.</summary>
    private static IEnumerable<Type> Parts(Type? type)
    {
        // A type parameter such as T belongs to no folder of its own; the argument put in its
        // place is counted where it is named.
        if (type is null || type.IsGenericParameter)
            yield break;
        // Arrays, by-ref types and pointers are unwrapped until a named type is left, so a `ref
        // Foo[]` parameter gives just Foo.
        if (type.HasElementType)
        {
            foreach (var part in Parts(type.GetElementType()))
                yield return part;
            yield break;
        }
        yield return type;
        // A constructed type gives itself and then its arguments, so `List<Foo[]>` yields the list
        // type and Foo. An open definition has only its own parameters to offer.
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            foreach (var argument in type.GetGenericArguments())
            {
                foreach (var part in Parts(argument))
                    yield return part;
            }
        }
    }

    /// <summary>The types, methods and fields that the method's instructions name by token.</summary>
    private static IEnumerable<MemberInfo> NamedInCode(MethodBase method, byte[] il)
    {
        var module = method.Module;
        // A token inside generic code may refer to the type parameters around it, and resolving it
        // needs these arguments. Constructors have no generic arguments to ask for, hence the
        // check on the method below.
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            // The byte 0xFE opens a two-byte opcode, which is keyed by both bytes as a signed
            // short: FE 01 is looked up as -511. `code.Size` then steps over one byte or two.
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            var code = OpCodesByValue[value];
            at += code.Size;
            switch (code.OperandType)
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    yield return module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments)!;
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a four-byte count and then four bytes for each target, so
                    // three targets take 4 + 4 × 3 = 16 bytes.
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                default:
                    at += OperandSize(code.OperandType);
                    break;
            }
        }
    }

    /// <summary>
    /// Bytes to skip after an opcode whose operand names no member. One wrong size would make the
    /// walk read operand bytes as opcodes from there on. The last arm covers the four-byte
    /// operands, such as long branches, strings and 32-bit numbers.
    /// </summary>
    private static int OperandSize(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };
}
