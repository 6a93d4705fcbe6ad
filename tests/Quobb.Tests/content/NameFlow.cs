using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;

namespace Quobb.Tests.Content;

/// <summary>
/// Follows the strings of compiled code into the calls that take them as names. A literal that reaches such a call,
/// straight or through parameters, locals and fields, is a name that the code uses. A parameter that reaches one
/// makes its own method such a call, so that wrappers need no list.
/// </summary>
/// <remarks>
/// It walks each method's IL from start to end, with a stack of where each value came from. At a branch it keeps the
/// stack for the target, and merges it there, which covers the shapes that conditions, <c>?.</c> and <c>??</c> compile
/// to. What a method gives flows on from the method, except where it gives back a parameter: then it flows on from
/// what each call passed. A literal is a name wherever it may flow: where one slot takes names of two kinds, both count.
/// </remarks>
internal sealed class NameFlow
{
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    private const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    /// <summary>For each place, what flows into it.</summary>
    private readonly Dictionary<Source, HashSet<Source>> _feeds = [];
    private readonly List<(Use Use, Source Taker)> _takers = [];
    private readonly List<(MethodBase Method, MethodBody Body)> _methods = [];

    /// <summary>For each method that may give back what it was given, the indices of those parameters.</summary>
    private Dictionary<(Module, int), int[]> _passing = [];

    /// <summary>Something that a value can come from or go to.</summary>
    internal abstract record Source;

    /// <summary>A string in the code, and the method that holds it.</summary>
    internal sealed record Literal(string Text, string Method) : Source;

    private enum SlotKind
    {
        Parameter,
        Local,
        Field,
        Result,
    }

    /// <summary>
    /// A parameter or local (by its index in IL, where an instance method's first is "this"), a field, or what a method
    /// gives.
    /// </summary>
    private sealed record Slot(SlotKind Kind, Module Module, int Token, int Index = 0) : Source
    {
        /// <summary>Whether both belong to one method.</summary>
        public bool IsOf(Slot other) => Module == other.Module && Token == other.Token;
    }

    /// <summary>The first argument of an event.</summary>
    private sealed record EventArgument(Type Enumeration, long Value) : Source;

    private sealed record Use(NameKind Kind) : Source;

    /// <summary>Reads every method of these types.</summary>
    public void Read(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (method.GetMethodBody() is { } body)
                {
                    _methods.Add((method, body));
                }
            }
        }
    }

    /// <summary>The parameter so named of each of these methods takes a name of this kind.</summary>
    public void Takes(NameKind kind, IEnumerable<MethodBase> methods, string parameter)
    {
        var found = false;
        foreach (var method in methods)
        {
            if (method.GetParameters().FirstOrDefault(each => each.Name == parameter) is { } taken)
            {
                _takers.Add((new Use(kind), ParameterOf(method, taken.Position)));
                found = true;
            }
        }

        if (!found)
        {
            throw new ArgumentException($"No method takes a parameter '{parameter}'.", nameof(parameter));
        }
    }

    /// <summary>The first argument of this event is a name of this kind.</summary>
    public void Takes(NameKind kind, Enum id) =>
        _takers.Add((new Use(kind), new EventArgument(id.GetType(), Convert.ToInt64(id, null))));

    /// <summary>Each literal that reaches a call that takes a name, with the kind of that name.</summary>
    public IEnumerable<(NameKind Kind, Literal Name)> Names()
    {
        Follow();
        return from use in _takers.Select(taker => taker.Use).Distinct()
            from literal in Upstream(use, _ => true).OfType<Literal>()
            select (use.Kind, literal);
    }

    /// <summary>
    /// Walks all methods until it knows which give back what they were given. The result of such a call is then what
    /// that call gave it, so that a helper that picks one of two names does not mix up the names of all its callers.
    /// </summary>
    private void Follow()
    {
        while (true)
        {
            _feeds.Clear();
            foreach (var (use, taker) in _takers)
            {
                Feed(use, [taker]);
            }

            foreach (var (method, body) in _methods)
            {
                new Walk(this, method, body).Run();
            }

            var passing = Passing();
            var isSettled =
                passing.Count == _passing.Count
                && passing.All(each => _passing.TryGetValue(each.Key, out var was) && was.SequenceEqual(each.Value));
            if (isSettled)
            {
                return;
            }

            _passing = passing;
        }
    }

    /// <summary>The parameters that reach each method's result through its locals.</summary>
    private Dictionary<(Module, int), int[]> Passing()
    {
        var passing = new Dictionary<(Module, int), int[]>();
        foreach (var result in _feeds.Keys.OfType<Slot>().Where(slot => slot.Kind == SlotKind.Result))
        {
            var within = Upstream(
                result,
                source => source is Slot { Kind: not SlotKind.Parameter } slot && slot.IsOf(result)
            );
            int[] given =
            [
                .. within
                    .OfType<Slot>()
                    .Where(slot => slot.Kind == SlotKind.Parameter && slot.IsOf(result))
                    .Select(slot => slot.Index)
                    .Order(),
            ];
            if (given.Length > 0)
            {
                passing[(result.Module, result.Token)] = given;
            }
        }

        return passing;
    }

    /// <summary>Everything that flows into a place, through the places that it may pass.</summary>
    private IEnumerable<Source> Upstream(Source place, Func<Source, bool> passes)
    {
        var seen = new HashSet<Source>();
        var waiting = new Queue<Source>([place]);
        while (waiting.TryDequeue(out var next))
        {
            foreach (var source in _feeds.GetValueOrDefault(next) ?? [])
            {
                if (seen.Add(source))
                {
                    yield return source;
                    if (passes(source))
                    {
                        waiting.Enqueue(source);
                    }
                }
            }
        }
    }

    private static Slot ParameterOf(MethodBase method, int position) =>
        new(SlotKind.Parameter, method.Module, method.MetadataToken, position + (method.IsStatic ? 0 : 1));

    private void Feed(Source place, IEnumerable<Source> sources)
    {
        if (!_feeds.TryGetValue(place, out var feeds))
        {
            _feeds[place] = feeds = [];
        }

        feeds.UnionWith(sources);
    }

    /// <summary>What is known of a value on the stack: where it may come from, and what it is when that is fixed.</summary>
    private sealed record Value(
        ImmutableHashSet<Source> From,
        long? Number = null,
        EventArgument? Event = null,
        HashSet<Source>? FirstItem = null
    )
    {
        public static readonly Value Unknown = new(ImmutableHashSet<Source>.Empty);

        public static Value Of(Source source) => new([source]);

        public Value Or(Value other) =>
            new(
                From.Union(other.From),
                Number == other.Number ? Number : null,
                Event == other.Event ? Event : null,
                FirstItem ?? other.FirstItem
            );
    }

    private sealed class Walk(NameFlow flow, MethodBase method, MethodBody body)
    {
        private readonly byte[] _il = body.GetILAsByteArray() ?? [];
        private readonly Module _module = method.Module;
        private readonly Type[]? _typeArguments = method.DeclaringType is { IsGenericType: true } owner
            ? owner.GetGenericArguments()
            : null;
        private readonly Type[]? _methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        private readonly Dictionary<int, List<Value>> _atTargets = [];
        private List<Value> _stack = [];

        public void Run()
        {
            foreach (var clause in body.ExceptionHandlingClauses)
            {
                if (clause.Flags == ExceptionHandlingClauseOptions.Filter)
                {
                    _atTargets[clause.FilterOffset] = [Value.Unknown];
                }

                if (clause.Flags is ExceptionHandlingClauseOptions.Clause or ExceptionHandlingClauseOptions.Filter)
                {
                    _atTargets[clause.HandlerOffset] = [Value.Unknown];
                }
            }

            var fallsThrough = true;
            var at = 0;
            while (at < _il.Length)
            {
                if (_atTargets.TryGetValue(at, out var waiting))
                {
                    _stack = fallsThrough ? Merged(_stack, waiting) : [.. waiting];
                }
                else if (!fallsThrough)
                {
                    _stack = [];
                }

                var code = ReadCode(ref at);
                var operandAt = at;
                at += OperandSize(code, operandAt);
                Execute(code, operandAt, at);
                fallsThrough = code.FlowControl is not (FlowControl.Branch or FlowControl.Return or FlowControl.Throw);
            }
        }

        private static List<Value> Merged(List<Value> one, List<Value> other) =>
            one.Count == other.Count ? [.. one.Zip(other, (a, b) => a.Or(b))] : one;

        private OpCode ReadCode(ref int at)
        {
            var first = _il[at++];
            return first == 0xFE ? Codes[(short)(0xFE00 | _il[at++])] : Codes[first];
        }

        private int OperandSize(OpCode code, int at) =>
            code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(_il, at)),
                _ => 4,
            };

        private int Int32At(int at) => BitConverter.ToInt32(_il, at);

        /// <summary>The number that a constant's code loads, or null for any other code.</summary>
        private long? NumberOf(string name, int at) =>
            name switch
            {
                "ldc.i4.s" => (sbyte)_il[at],
                "ldc.i4" => Int32At(at),
                "ldc.i8" => BitConverter.ToInt64(_il, at),
                "ldc.i4.m1" => -1,
                _ when name.StartsWith("ldc.i4.", StringComparison.Ordinal) => name[^1] - '0',
                _ => null,
            };

        private void Execute(OpCode code, int at, int next)
        {
            var name = code.Name!;
            switch (name)
            {
                case "ldstr":
                    Push(Value.Of(new Literal(_module.ResolveString(Int32At(at)), Describe(method))));
                    break;
                case var _ when NumberOf(name, at) is { } number:
                    Push(Value.Unknown with { Number = number });
                    break;
                case var _
                    when name.StartsWith("ldarg", StringComparison.Ordinal)
                        && !name.StartsWith("ldarga", StringComparison.Ordinal):
                    Push(Value.Of(Slot(SlotKind.Parameter, IndexOf(code, name, at))));
                    break;
                case var _ when name.StartsWith("starg", StringComparison.Ordinal):
                    flow.Feed(Slot(SlotKind.Parameter, IndexOf(code, name, at)), Pop().From);
                    break;
                case var _
                    when name.StartsWith("ldloc", StringComparison.Ordinal)
                        && !name.StartsWith("ldloca", StringComparison.Ordinal):
                    Push(Value.Of(Slot(SlotKind.Local, IndexOf(code, name, at))));
                    break;
                case var _ when name.StartsWith("stloc", StringComparison.Ordinal):
                    flow.Feed(Slot(SlotKind.Local, IndexOf(code, name, at)), Pop().From);
                    break;
                case "ldfld":
                    Pop();
                    Push(Value.Of(FieldAt(at)));
                    break;
                case "ldsfld":
                    Push(Value.Of(FieldAt(at)));
                    break;
                case "stfld":
                    var stored = Pop();
                    Pop();
                    flow.Feed(FieldAt(at), stored.From);
                    break;
                case "stsfld":
                    flow.Feed(FieldAt(at), Pop().From);
                    break;
                case "dup":
                    Push(Peek());
                    break;
                case "newarr":
                    Pop();
                    Push(Value.Unknown with { FirstItem = [] });
                    break;
                case "stelem.ref":
                    var item = Pop();
                    var index = Pop();
                    if (index.Number == 0)
                    {
                        Pop().FirstItem?.UnionWith(item.From);
                    }
                    else
                    {
                        Pop();
                    }

                    break;
                case "call" or "callvirt" or "newobj":
                    Call(_module.ResolveMethod(Int32At(at), _typeArguments, _methodArguments)!, name == "newobj");
                    break;
                case "ret":
                    if (method is MethodInfo { ReturnType: var returned } && returned != typeof(void))
                    {
                        flow.Feed(Slot(SlotKind.Result, 0), Pop().From);
                    }

                    break;
                case "leave" or "leave.s":
                    _stack.Clear();
                    KeepFor(BranchTarget(code, at, next));
                    break;
                case "switch":
                    Pop();
                    for (var i = 0; i < Int32At(at); i++)
                    {
                        KeepFor(next + Int32At(at + 4 + (4 * i)));
                    }

                    break;
                case "calli":
                    throw new NotSupportedException($"{Describe(method)} makes an indirect call.");
                default:
                    Pop(Count(code.StackBehaviourPop.ToString(), "Pop"));
                    for (var i = Count(code.StackBehaviourPush.ToString(), "Push"); i > 0; i--)
                    {
                        Push(Value.Unknown);
                    }

                    if (code.FlowControl is FlowControl.Branch or FlowControl.Cond_Branch)
                    {
                        KeepFor(BranchTarget(code, at, next));
                    }

                    break;
            }
        }

        private void Call(MethodBase callee, bool isNew)
        {
            var parameters = callee.GetParameters();
            var hasThis = !callee.IsStatic && !isNew;
            var arguments = Pop(parameters.Length + (hasThis ? 1 : 0));
            var first = hasThis ? 1 : 0;
            for (var i = 0; i < parameters.Length; i++)
            {
                if (parameters[i].ParameterType == typeof(string) || parameters[i].ParameterType == typeof(uint))
                {
                    flow.Feed(ParameterOf(callee, i), arguments[first + i].From);
                }
            }

            if (IsEventDispatch(callee, parameters) && arguments[^1].FirstItem is { } items)
            {
                var id = parameters[^2].ParameterType.IsEnum
                    ? new EventArgument(parameters[^2].ParameterType, arguments[^2].Number ?? long.MinValue)
                    : arguments[^2].Event;
                if (id is not null)
                {
                    flow.Feed(id, items);
                }
            }

            if (isNew || callee is MethodInfo { ReturnType: var returned } && returned != typeof(void))
            {
                Push(
                    !isNew && flow._passing.TryGetValue((callee.Module, callee.MetadataToken), out var given)
                        ? given.Aggregate(Value.Unknown, (result, index) => result.Or(arguments[index]))
                        : Result(callee, arguments)
                );
            }
        }

        /// <summary>What a call gives, where that carries a name or an event's id.</summary>
        /// <remarks>
        /// Only a method that gives a string or a number as such passes on where its result comes from: one that gives
        /// a type parameter, such as an event's argument, would make the defaults of all its callers names.
        /// </remarks>
        private static Value Result(MethodBase callee, Value[] arguments) =>
            callee switch
            {
                _ when callee.DeclaringType == typeof(Crc32) && callee.Name == nameof(Crc32.Crc) => arguments[0],
                MethodInfo { IsGenericMethod: true } of
                    when of.DeclaringType == typeof(EventId) && of.Name == nameof(EventId.Of) => Value.Unknown with
                {
                    Event = new EventArgument(of.GetGenericArguments()[0], arguments[0].Number ?? long.MinValue),
                },
                MethodInfo
                    when callee.Module.ResolveMethod(callee.MetadataToken) is MethodInfo { ReturnType: var given }
                        && (given == typeof(string) || given == typeof(uint)) => Value.Of(
                    new Slot(SlotKind.Result, callee.Module, callee.MetadataToken)
                ),
                _ => Value.Unknown,
            };

        private static bool IsEventDispatch(MethodBase callee, ParameterInfo[] parameters) =>
            callee.Name == "DispatchEvent"
            && parameters is [.., _, { ParameterType: var items }]
            && items == typeof(object[]);

        private Slot Slot(SlotKind kind, int index) => new(kind, _module, method.MetadataToken, index);

        private Slot FieldAt(int at)
        {
            var field = _module.ResolveField(Int32At(at), _typeArguments, _methodArguments)!;
            return new Slot(SlotKind.Field, field.Module, field.MetadataToken);
        }

        private int IndexOf(OpCode code, string name, int at) =>
            code.OperandType switch
            {
                OperandType.InlineNone => name[^1] - '0',
                OperandType.ShortInlineVar => _il[at],
                _ => BitConverter.ToUInt16(_il, at),
            };

        private int BranchTarget(OpCode code, int at, int next) =>
            next + (code.OperandType == OperandType.ShortInlineBrTarget ? (sbyte)_il[at] : Int32At(at));

        private void KeepFor(int target) =>
            _atTargets[target] = _atTargets.TryGetValue(target, out var kept) ? Merged(kept, _stack) : [.. _stack];

        private static int Count(string behaviour, string none) =>
            behaviour == $"{none}0" ? 0 : behaviour.Split('_').Length;

        private void Push(Value value) => _stack.Add(value);

        private Value Peek() => _stack.Count > 0 ? _stack[^1] : Value.Unknown;

        private Value Pop()
        {
            var top = Peek();
            if (_stack.Count > 0)
            {
                _stack.RemoveAt(_stack.Count - 1);
            }

            return top;
        }

        private Value[] Pop(int count)
        {
            var values = new Value[count];
            for (var i = count - 1; i >= 0; i--)
            {
                values[i] = Pop();
            }

            return values;
        }

        private static string Describe(MethodBase method)
        {
            var owner = method.DeclaringType;
            while (owner?.DeclaringType is { } outer && owner.Name.Contains('<'))
            {
                owner = outer;
            }

            return $"{owner?.Name}.{method.Name}";
        }
    }
}
