using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Vantrel.Client.Core;

namespace Vantrel.Client.Tests.Core;

/// <summary>Many clients run side by side in one process, so nothing in the client may be state the whole process shares.</summary>
public sealed class SharedStateTests
{
    private const BindingFlags _STATICS = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags _INSTANCE = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Type[] _READ_ONLY_COLLECTIONS =
    [
        typeof(IEnumerable<>), typeof(IReadOnlyCollection<>), typeof(IReadOnlyList<>), typeof(IReadOnlySet<>), typeof(IReadOnlyDictionary<,>),
        typeof(KeyValuePair<,>), typeof(Nullable<>),
    ];

    [Fact]
    public void TheClientKeepsNoProcessWideStateInStaticFields()
    {
        var shared = SharedStaticFields(typeof(ClientContext).Assembly);

        Assert.True(shared.Count == 0, "Static fields the whole process shares:\n" + string.Join("\n", shared));
    }

    [Theory]
    [InlineData(typeof(WithWritableStatic), "Count: written after start-up")]
    [InlineData(typeof(WithStaticArray), "Table: a readonly Int32[], whose content can still change")]
    [InlineData(typeof(WithStaticList), "Names: a readonly List`1, whose content can still change")]
    [InlineData(typeof(WithStaticEvent), "Changed: written after start-up")]
    [InlineData(typeof(WithStaticHolder), "Holder: a readonly Box, whose content can still change")]
    [InlineData(typeof(WithStaticClient), "Client: a readonly HttpClient, whose content can still change")]
    public void EachKindOfSharedStaticIsNamed(Type type, string expected)
    {
        var found = Assert.Single(SharedStaticFields(type));

        Assert.Equal(type.FullName + "." + expected, found);
    }

    [Fact]
    public void ConstantsAndReadOnlyValuesOfUnchangeableTypesAreNotShared()
    {
        Assert.Empty(SharedStaticFields(typeof(WithUnchangeableStatics)));
    }

    // Every static field of the given assembly (or only of the given type) that can change after start-up: one that is not
    // readonly, or a readonly one whose object can still change inside.
    private static List<string> SharedStaticFields(Assembly assembly) =>
        [.. assembly.GetTypes().Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)).SelectMany(SharedStaticFields).Order(StringComparer.Ordinal)];

    private static List<string> SharedStaticFields(Type type)
    {
        var found = new List<string>();
        foreach (var field in type.GetFields(_STATICS))
        {
            if (field.IsLiteral)
            {
                continue;
            }

            var name = type.FullName + "." + MemberName(field);
            if (!field.IsInitOnly)
            {
                found.Add(name + ": written after start-up");
            }
            else if (!IsUnchangeable(field.FieldType, []))
            {
                found.Add(name + ": a readonly " + field.FieldType.Name + ", whose content can still change");
            }
        }

        return found;
    }

    // "<Name>k__BackingField" is an auto-property's field; the property's name is the one the code uses.
    private static string MemberName(FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.IndexOf('>', StringComparison.Ordinal) is var end and > 0 ? field.Name[1..end] : field.Name;

    // A type whose values cannot change once made: simple values, strings, delegates, patterns, read-only views of such values, and
    // types whose every field is readonly and itself of such a type. A struct is judged by its fields' types only, since the
    // readonly field that holds it keeps its own fields from being written.
    private static bool IsUnchangeable(Type type, HashSet<Type> seen)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(TimeSpan)
            || type == typeof(DateTime) || type == typeof(Guid) || type == typeof(Type) || typeof(Delegate).IsAssignableFrom(type)
            || typeof(Regex).IsAssignableFrom(type))
        {
            return true;
        }

        if (type.IsArray || type.IsPointer || type == typeof(object))
        {
            return false;
        }

        if (type.IsGenericType && _READ_ONLY_COLLECTIONS.Contains(type.GetGenericTypeDefinition()))
        {
            return type.GetGenericArguments().All(a => IsUnchangeable(a, seen));
        }

        if (type.IsInterface || !seen.Add(type))
        {
            // An interface can be anything; a type already being judged is judged by its other fields.
            return !type.IsInterface;
        }

        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            foreach (var field in t.GetFields(_INSTANCE))
            {
                if ((!type.IsValueType && !field.IsInitOnly) || !IsUnchangeable(field.FieldType, seen))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static class WithWritableStatic
    {
        public static int Count { get; set; }
    }

    private static class WithStaticArray
    {
        public static readonly int[] Table = [1, 2];
    }

    private static class WithStaticList
    {
        public static readonly List<string> Names = [];
    }

    private static class WithStaticEvent
    {
        public static event Action? Changed;

        public static void Raise() => Changed?.Invoke();
    }

    private sealed class Box
    {
        public int Value { get; set; }
    }

    private static class WithStaticHolder
    {
        public static readonly Box Holder = new();
    }

    private static class WithStaticClient
    {
        public static readonly HttpClient Client = new();
    }

    private sealed record Point(int X, int Y);

    private readonly record struct Shade(float Alpha, string Name);

    private static class WithUnchangeableStatics
    {
        public const int LIMIT = 3;

        public static readonly string Name = "Vantrel";

        public static readonly IReadOnlyList<string> Names = ["a", "b"];

        public static readonly IReadOnlyDictionary<string, int> Ranks = new Dictionary<string, int> { ["a"] = 1 };

        public static readonly (int Width, string Label) Size = (3, "x");

        public static readonly Point Origin = new(0, 0);

        public static readonly Shade Faint = new(0.2f, "faint");

        public static readonly Func<int, int> Twice = x => 2 * x;

        public static Point Corner { get; } = new(1, 1);
    }
}
