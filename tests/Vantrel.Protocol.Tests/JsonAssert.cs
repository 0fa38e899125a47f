/*
 * Walks two parsed JSON trees side by side and fails at the first difference, naming its place
 * with a path such as $.Friends[0].ID. Equivalent parses both texts and starts the recursive
 * Compare at the root.
 */
using System.Text.Json;

namespace Vantrel.Protocol.Tests;

/// <summary>Compares JSON texts by content: the same keys letter for letter, the same value kinds and the same values; key order is ignored.</summary>
internal static class JsonAssert
{
    public static void Equivalent(string expected, string actual)
    {
        // Elements can be read only while their document is undisposed, so the whole comparison
        // runs inside this scope.
        using var expectedDocument = JsonDocument.Parse(expected);
        using var actualDocument = JsonDocument.Parse(actual);
        Compare(expectedDocument.RootElement, actualDocument.RootElement, "$");
    }

    private static void Compare(JsonElement expected, JsonElement actual, string path)
    {
        // Must come first: the getters below throw on another kind. It also settles true, false
        // and null completely, which is why the switch has no case for them.
        Assert.True(expected.ValueKind == actual.ValueKind, $"{path}: expected {expected.ValueKind}, found {actual.ValueKind} ({actual.GetRawText()}).");
        switch (expected.ValueKind)
        {
            case JsonValueKind.Object:
                // Names are sorted but not made distinct, so a key written twice on one side only
                // is a difference.
                var expectedKeys = expected.EnumerateObject().Select(p => p.Name).Order(StringComparer.Ordinal).ToList();
                var actualKeys = actual.EnumerateObject().Select(p => p.Name).Order(StringComparer.Ordinal).ToList();
                Assert.True(expectedKeys.SequenceEqual(actualKeys), $"{path}: expected keys [{string.Join(", ", expectedKeys)}], found [{string.Join(", ", actualKeys)}].");
                foreach (var property in expected.EnumerateObject())
                {
                    Compare(property.Value, actual.GetProperty(property.Name), $"{path}.{property.Name}");
                }

                break;
            case JsonValueKind.Array:
                // Zip stops at the shorter array, so without this check surplus items would go
                // unnoticed.
                Assert.True(expected.GetArrayLength() == actual.GetArrayLength(), $"{path}: expected {expected.GetArrayLength()} items, found {actual.GetArrayLength()}.");
                var index = 0;
                foreach (var (e, a) in expected.EnumerateArray().Zip(actual.EnumerateArray()))
                {
                    Compare(e, a, $"{path}[{index++}]");
                }

                break;
            case JsonValueKind.String:
                // GetString resolves escapes, so an escaped and a literal é are equal.
                Assert.True(expected.GetString() == actual.GetString(), $"{path}: expected \"{expected.GetString()}\", found \"{actual.GetString()}\".");
                break;
            case JsonValueKind.Number:
                // Raw text is compared, so 1 and 1.0 differ although their values are equal.
                Assert.True(expected.GetRawText() == actual.GetRawText(), $"{path}: expected {expected.GetRawText()}, found {actual.GetRawText()}.");
                break;
        }
    }
}
